using Nightlatch.Game.Shell;

namespace Nightlatch.Content.Templates.UI;

/// <summary>"UI/PanelSleep": the player wakes up after a fall out of the world; the message and a button to get up.</summary>
public static class PanelSleepTemplate
{
    public const string Path = "UI/PanelSleep";

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    public static GameObject Build()
    {
        var root = PanelStyle.FullScreen("PanelSleep", null);
        // Nearly black: the eyes are still closed.
        root.AddComponent<Image>().Color = PanelStyle.Screen with { A = 0.9f };
        var panel = root.AddComponent<PanelSleep>();
        panel._Text1 = PanelStyle.Label(root.Transform, "_Text1", "", new Vector2(0, 90), new Vector2(1500, 130),
            PanelStyle.TitleSize + 8, TextAnchor.MiddleCenter, PanelStyle.TextMain);
        PanelStyle.Rule(root.Transform, new Vector2(0, 10), 520);
        var button = PanelStyle.TextButton(root.Transform, "_ClosePanel", "", new Vector2(0, -120), new Vector2(460, 110),
            panel._ClosePanel, out var label, "E");
        button.Bind(GameAction.Action);
        panel._Text2 = label;
        return root;
    }
}
