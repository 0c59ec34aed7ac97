/*
 * Registers and builds a parentless button near the bottom centre that passes its clicks to a
 * ClickHide component on the same object.
 */
using Nightlatch.Engine.Input;
using Nightlatch.Engine.UI;
using Nightlatch.Game.Core;
using Nightlatch.Game.Core.Hud;

namespace Nightlatch.Content.Templates.UI;

/// <summary>"UI/ClickHide": the leave-hiding button a wardrobe puts on the canvas (Space, pad D-pad down).</summary>
public static class ClickHideTemplate
{
    public const string Path = "UI/ClickHide";

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    public static GameObject Build()
    {
        var go = UiKit.Element("ClickHide", null, new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(170, 170));
        var img = go.AddComponent<Image>();
        // This icon is painted with its own dark disc and rim, so no separate plate is added as in
        // HudButtons.Round.
        img.Texture = HudIcons.Leave;
        img.Color = new Color(0.9f, 0.88f, 0.82f, 0.8f);
        var hide = go.AddComponent<ClickHide>();
        go.AddComponent<Button>().Bind(GameAction.Hide).OnClick.AddListener(hide.ClickClick);
        return go;
    }
}
