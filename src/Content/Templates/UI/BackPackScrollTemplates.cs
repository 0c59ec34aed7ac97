/*
 * Builds the two arrow buttons that scroll the shelf and registers a builder for each path. Both
 * come from HudButtons.Round without a parent and mirror each other across the screen, differing
 * in icon, bound action and click handler.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Core.Hud;

namespace Nightlatch.Content.Templates.UI;

/// <summary>"UI/ClickBackPackLeft" and "UI/ClickBackPackRight": the arrows at the screen's sides that scroll the shelf (A/← and D/→).</summary>
public static class BackPackScrollTemplates
{
    public const string LeftPath = "UI/ClickBackPackLeft";
    public const string RightPath = "UI/ClickBackPackRight";

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(LeftPath, BuildLeft);
        templates.Register(RightPath, BuildRight);
    }

    public static GameObject BuildLeft()
    {
        var button = HudButtons.Round("ClickBackPackLeft", null, new Vector2(0, 0.5f), new Vector2(150, 0), 150,
            PanelTextures.ArrowLeft, GameAction.BackpackLeft, "A / ←");
        // The left arrow also carries a ClickBackPackRight, since that component has a handler for
        // each direction; the handler wired here is what makes this the left one.
        button.OnClick.AddListener(button.GameObject.AddComponent<ClickBackPackRight>().ClickLeft);
        return button.GameObject;
    }

    public static GameObject BuildRight()
    {
        var button = HudButtons.Round("ClickBackPackRight", null, new Vector2(1, 0.5f), new Vector2(-150, 0), 150,
            PanelTextures.ArrowRight, GameAction.BackpackRight, "D / →");
        button.OnClick.AddListener(button.GameObject.AddComponent<ClickBackPackRight>().ClickRight);
        return button.GameObject;
    }
}
