using Nightlatch.Game.Core;
using Nightlatch.Game.Core.Hud;

namespace Nightlatch.Content.Templates.UI;

/// <summary>
/// The backpack's part of the HUD: the backpack button opens and closes the shelf view (Tab), and
/// the backpack's own action button (E) takes the item in view; it sits where the world's action
/// button does, which is hidden while the view is open.
/// </summary>
public static class BackPackHud
{
    public const string ActionButtonName = "ClickActionBackPack";

    public static void AddTo(Transform canvas)
    {
        var button = canvas.Find(InteractionHud.BackPackButtonName)?.GameObject;
        if (button is null)
            button = HudButtons.Round(InteractionHud.BackPackButtonName, canvas, new Vector2(1, 1), new Vector2(-110, -110), 130,
                HudGlyphs.BackPack, GameAction.Backpack, "Tab").GameObject;
        var open = button.AddComponent<ClickBackPack>();
        button.GetComponent<Button>()!.OnClick.AddListener(open.ClickClick);

        var take = HudButtons.Round(ActionButtonName, canvas, new Vector2(1, 0), new Vector2(-390, 220), 190,
            HudGlyphs.Hand, GameAction.Action, "E / LMB");
        take.OnPress.AddListener(take.GameObject.AddComponent<ClickActionBackPack>().mAction);
    }
}
