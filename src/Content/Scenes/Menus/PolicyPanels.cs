using Nightlatch.Game.Ads;
using Nightlatch.Content.Templates.UI;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Content.Scenes.Menus;

/// <summary>The four panels of the start-up screen, each built hidden; the controller shows the one the device needs.</summary>
public static class PolicyPanels
{
    // The own question is asked on Russian-language devices, so it speaks Russian.
    public const string QuestionTitle = "Реклама в игре";
    public const string QuestionText =
        "Игра бесплатна и показывает рекламу. Разрешить персонализированную рекламу? " +
        "Если вы ответите «Нет», реклама будет без персонализации. Подробнее — в политике конфиденциальности.";
    public const string YesLabel = "Да";
    public const string NoLabel = "Нет";
    public const string LinkLabel = "Политика конфиденциальности";

    /// <summary>The non-Russian road: a loading screen that carries the consent controller.</summary>
    public static GameObject NotRu(Transform canvas)
    {
        var root = PanelStyle.FullScreen("PanelAndroidNotRu", canvas);
        root.SetActive(false);
        root.AddComponent<Image>().Color = PanelStyle.Screen;
        Emblem(root.Transform);
        PanelStyle.Label(root.Transform, "LoadingText", VariblesGlobalTextConst.Get(20) + "...", new Vector2(0, -140), new Vector2(900, 80),
            PanelStyle.BodySize, TextAnchor.MiddleCenter, PanelStyle.TextDim);
        root.AddComponent<ConsertController>();
        return root;
    }

    /// <summary>The game's own consent question with Yes, No and the policy link.</summary>
    public static GameObject Question(Transform canvas, ControllerPolicy controller, MenuNavigator nav)
    {
        var root = PanelStyle.Root("PanelAdnroid", canvas);
        root.SetActive(false);
        var face = PanelStyle.Frame(root.Transform, new Vector2(1240, 700)).Transform;
        PanelStyle.Label(face, "Title", QuestionTitle, new Vector2(0, 270), new Vector2(1100, 90), PanelStyle.TitleSize);
        PanelStyle.Rule(face, new Vector2(0, 215), 900);
        var text = PanelStyle.Label(face, "PolicyText", QuestionText, new Vector2(0, 60), new Vector2(1100, 260), PanelStyle.BodySize, TextAnchor.MiddleCenter);
        text.Wrap = true;
        MenuKit.Button(face, nav, "_Yes", YesLabel, new Vector2(-230, -140), new Vector2(400, 110), controller._Yes);
        MenuKit.Button(face, nav, "_No", NoLabel, new Vector2(230, -140), new Vector2(400, 110), controller._No);
        MenuKit.Button(face, nav, "_Link", LinkLabel, new Vector2(0, -270), new Vector2(860, 80), controller._Link);
        return root;
    }

    /// <summary>A web build's play button; built for completeness, never shown on the desktop.</summary>
    public static GameObject WebGl(Transform canvas, ControllerPolicy controller)
    {
        var root = PanelStyle.Root("PanelWebGL", canvas);
        root.SetActive(false);
        var face = PanelStyle.Frame(root.Transform, new Vector2(700, 360)).Transform;
        PanelStyle.TextButton(face, "_WebGlPlay", VariblesGlobalTextConst.Get(19), Vector2.Zero, new Vector2(420, 120), controller._WebGlPlay, out _);
        return root;
    }

    /// <summary>The app-tracking panel of another platform: hidden at start and never shown.</summary>
    public static GameObject AppTracking(Transform canvas, GameObject notRu)
    {
        var root = PanelStyle.Root("AppTrackingTransparency", canvas);
        root.SetActive(false);
        root.AddComponent<AppTrackingTransparencyExample>()._PanelAndroidNotRu = notRu;
        root.AddComponent<HideIos>();
        return root;
    }

    static void Emblem(Transform parent)
    {
        var emblem = PanelStyle.Element("Emblem", parent, new Vector2(0, 40), new Vector2(190, 190)).AddComponent<Image>();
        emblem.Texture = PanelTextures.Emblem;
        emblem.Color = PanelStyle.FrameEdge with { R = 0.5f };
        emblem.RaycastTarget = false;
    }
}
