/*
 * Builds the HUD canvas in one pass: walking stick, looking area and crouch button first, then the
 * interaction and backpack buttons, and last the components that watch over the whole canvas.
 * Parts find each other by object name under the canvas, so names and build order both matter. The
 * private helpers each attach one control to the canvas they are given.
 */
using Nightlatch.Engine.Input;
using Nightlatch.Engine.UI;
using Nightlatch.Game.Core;
using Nightlatch.Game.Core.Hud;

namespace Nightlatch.Content.Templates.UI;

/// <summary>
/// The player's HUD, "UI/HUD": a canvas named "Canvas" with the walking stick (W A S D, arrows,
/// left stick), the looking area over the right of the screen (mouse, right stick) and the crouch
/// button (C, Ctrl, left stick press). Chapters add their own buttons and panels under it.
/// </summary>
public static class HudTemplate
{
    public const string Path = "UI/HUD";

    static readonly Color Faint = new(0.9f, 0.88f, 0.82f, 0.18f);
    static readonly Color HandleColor = new(0.9f, 0.88f, 0.82f, 0.35f);

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    public static GameObject Build()
    {
        var root = new GameObject("Canvas") { Layer = LayerMask.UI };
        root.AddComponent<Canvas>();

        WalkStick(root.Transform);
        LookArea(root.Transform);
        CrouchButton(root.Transform);
        InteractionHud.AddTo(root.Transform);
        // Runs after InteractionHud because it looks for a backpack button by name and creates its
        // own only when none is found.
        BackPackHud.AddTo(root.Transform);
        root.AddComponent<HudHiddenInCutscenes>();
        var touch = root.AddComponent<TouchControlsOnUse>();
        // These names must match the ones given in WalkStick and CrouchButton; a name that is not
        // found is skipped silently. The looking area is not in the list.
        foreach (var name in new[] { "Fixed Joystick", "ButtonSit" })
            if (root.Transform.Find(name) is { } control) touch.Controls.Add(control.GameObject);
        return root;
    }

    static void WalkStick(Transform canvas)
    {
        var go = UiKit.Element("Fixed Joystick", canvas, new Vector2(0, 0), new Vector2(250, 250), new Vector2(300, 300));
        UiKit.Disc(go, Faint);
        var stick = go.AddComponent<FixedJoystick>();
        go.AddComponent<OnScreenControl>();
        stick.Background = go.GetComponent<RectTransform>();
        var handle = UiKit.Element("Handle", go.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120));
        // The handle sits on top of the stick's disc, so it lets presses through to the object
        // that carries the FixedJoystick.
        UiKit.Disc(handle, HandleColor, takesPresses: false);
        stick.Handle = handle.GetComponent<RectTransform>();
    }

    static void LookArea(Transform canvas)
    {
        var area = new GameObject("Dynamic Joystick") { Layer = LayerMask.UI };
        area.Transform.SetParent(canvas, false);
        // The left inset of 960 keeps the looking area off the left part of the canvas, where the
        // walking stick is.
        area.AddComponent<RectTransform>().Stretch(left: 960);
        // Invisible, but its RaycastTarget is left alone, unlike on the decorative images, so that
        // the area can receive drags.
        area.AddComponent<Image>().Color = Color.Clear;
        var stick = area.AddComponent<DynamicJoystick>();
        area.AddComponent<OnScreenControl>();
        var bg = UiKit.Element("Background", area.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 240));
        // The background is clear and takes no presses; it exists to give the joystick a
        // RectTransform to work with.
        UiKit.Disc(bg, Color.Clear, takesPresses: false);
        stick.Background = bg.GetComponent<RectTransform>();
    }

    static void CrouchButton(Transform canvas)
    {
        var go = UiKit.Element("ButtonSit", canvas, new Vector2(1, 0), new Vector2(-220, 360), new Vector2(150, 150));
        var img = go.AddComponent<Image>();
        img.Color = new Color(1f, 1f, 1f, 0.85f);
        var button = go.AddComponent<Button>().Bind(GameAction.Crouch);
        var sit = go.AddComponent<ClickSitUp>();
        // ClickSitUp is handed both pictures, and the image itself gets no texture here.
        sit.Sit = HudIcons.Crouch;
        sit.Up = HudIcons.Stand;
        button.OnClick.AddListener(sit.SitUp);
        go.AddComponent<OnScreenControl>();
    }
}
