using Nightlatch.Engine.UI;
using Nightlatch.Game.Shell;

namespace Nightlatch.Content.Templates.UI;

/// <summary>
/// "UI/PanelSleep", shown when the player wakes up after a fall out of the world: a dark screen with
/// the two waking lines, gone after a few seconds.
/// </summary>
public static class PanelSleepTemplate
{
    public const string Path = "UI/PanelSleep";
    public const float Seconds = 3.5f;

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    public static GameObject Build()
    {
        var panel = new GameObject("PanelSleep") { Layer = LayerMask.UI };
        panel.AddComponent<RectTransform>().Stretch();
        var shade = panel.AddComponent<Image>();
        shade.Color = new Color(0.02f, 0.02f, 0.03f, 0.92f);
        UiKit.Label("_Text1", panel.Transform, VariblesGlobalText.Text105, 64, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(1400, 120));
        UiKit.Label("_Text2", panel.Transform, VariblesGlobalText.Text106, 48, new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(1400, 100));
        EngineObject.Destroy(panel, Seconds);
        return panel;
    }
}
