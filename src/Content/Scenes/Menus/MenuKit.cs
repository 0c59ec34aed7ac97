using Nightlatch.Game.Texts;
using Nightlatch.Game.Shell;
using Nightlatch.Content.Templates.UI;

namespace Nightlatch.Content.Scenes.Menus;

/// <summary>The pieces the menu scenes share: the canvas, the big title, menu buttons and a keyboard navigator.</summary>
public static class MenuKit
{
    public const string GameTitle = "Nightlatch";
    static readonly Color TitleBlood = new(0.45f, 0.05f, 0.04f, 0.95f);

    /// <summary>The scene's canvas, named "Canvas" as the menus find it.</summary>
    public static GameObject Canvas()
    {
        var go = new GameObject("Canvas");
        go.AddComponent<Canvas>().MirrorForRightToLeft = true;
        return go;
    }

    /// <summary>"Nightlatch" in large letters with a dark red shadow, at the top of the screen.</summary>
    public static void Title(Transform canvas, float y = 360f, float size = 150f)
    {
        var shadow = PanelStyle.Label(canvas, "TitleShadow", GameTitle, new Vector2(6, y - 6), new Vector2(1500, 220), size, TextAnchor.MiddleCenter, TitleBlood);
        shadow.BestFit = false;
        var title = PanelStyle.Label(canvas, "Title", GameTitle, new Vector2(0, y), new Vector2(1500, 220), size, TextAnchor.MiddleCenter, PanelStyle.TextMain);
        title.BestFit = false;
        PanelStyle.Rule(canvas, new Vector2(0, y - 100), 520).Color = PanelStyle.Accent;
    }

    /// <summary>A menu button added to the navigator; its label object carries the given name.</summary>
    public static Button Button(Transform parent, MenuNavigator nav, string name, string label, Vector2 at, Vector2 size,
        Action onClick, string labelName = "Label")
    {
        var b = PanelStyle.TextButton(parent, name, label, at, size, onClick, out var text);
        text.GameObject.Name = labelName;
        nav.Buttons.Add(b);
        return b;
    }

    /// <summary>A padlock (shackle, body and keyhole) in old brass on a button, not a bare square.</summary>
    public static GameObject Padlock(Transform button, Vector2 at, float size)
    {
        var padlock = PanelStyle.Element("Lock", button, at, new Vector2(size, size));
        var icon = padlock.AddComponent<Image>();
        icon.Texture = PanelTextures.Emblem;
        icon.Color = new Color(0.95f, 0.78f, 0.4f);
        icon.RaycastTarget = false;
        return padlock;
    }

    /// <summary>A small dim text (version, hints).</summary>
    public static Text Note(Transform parent, string name, string value, Vector2 at, Vector2 size, TextAnchor anchor = TextAnchor.MiddleCenter)
        => PanelStyle.Label(parent, name, value, at, size, PanelStyle.HintSize, anchor, PanelStyle.TextDim);

    /// <summary>The line of key hints at the bottom of a menu.</summary>
    public static void KeysHint(Transform canvas, string? hint = null)
        => Note(canvas, "KeysHint", hint ?? Hint(), new Vector2(0, -505), new Vector2(1400, 50));

    /// <summary>"↑ ↓  choose     Enter  select     Esc  back", in the language the screens are in.</summary>
    public static string Hint(bool back = true, string arrows = "↑ ↓")
        => $"{arrows}  {Labels.Of("choose")}     Enter  {Labels.Of("select")}" + (back ? $"     Esc  {Labels.Of("back")}" : "");

    /// <summary>A camera for a menu's backdrop.</summary>
    public static Camera Camera(Vector3 at, Vector3 lookAt, float fov = 55f)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = at;
        cam.Transform.LookAt(lookAt);
        var c = cam.AddComponent<Camera>();
        c.FieldOfView = fov;
        return c;
    }
}
