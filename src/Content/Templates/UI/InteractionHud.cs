using Nightlatch.Engine.Input;
using Nightlatch.Engine.UI;
using Nightlatch.Game.Core;
using Nightlatch.Game.Core.Hud;

namespace Nightlatch.Content.Templates.UI;

/// <summary>
/// The interaction part of the HUD, added to the canvas: the action, throw, drop and shoot buttons the
/// interaction driver shows and hides, the backpack and settings buttons, the description of the object
/// in view with a small aiming dot, and the key chip of the crouch button.
/// </summary>
public static class InteractionHud
{
    public const string BackPackButtonName = "ButtonBackPack";
    public const string SetupButtonName = "ButtonSetup";

    static readonly Vector2 BottomRight = new(1, 0);
    static readonly Vector2 TopRight = new(1, 1);
    static readonly Vector2 TopLeft = new(0, 1);

    public static void AddTo(Transform canvas)
    {
        Description(canvas);

        var action = HudButtons.Round(MePlayer.ActionButtonName, canvas, BottomRight, new Vector2(-390, 220), 190, HudGlyphs.Hand, GameAction.Action, "E / LMB");
        action.OnPress.AddListener(action.GameObject.AddComponent<ClickAction>().Click);

        var toss = HudButtons.Round(MePlayer.ThrowButtonName, canvas, BottomRight, new Vector2(-170, 640), 140, HudGlyphs.Throw, GameAction.Throw, "G / RMB");
        toss.OnPress.AddListener(toss.GameObject.AddComponent<ClickDrop>().Click);

        var drop = HudButtons.Round(MePlayer.DropButtonName, canvas, BottomRight, new Vector2(-600, 160), 130, HudGlyphs.Drop, GameAction.Drop, "Q");
        drop.OnPress.AddListener(drop.GameObject.AddComponent<ActionDropDown>().Click);

        var shoot = HudButtons.Round(MePlayer.ShootButtonName, canvas, BottomRight, new Vector2(-400, 450), 140, HudGlyphs.Shoot, GameAction.Shoot, "F");
        shoot.OnPress.AddListener(shoot.GameObject.AddComponent<ClickShoot>().ShootShoot);

        // The backpack's own behaviour hangs on this button; it opens the shelf view.
        HudButtons.Round(BackPackButtonName, canvas, TopRight, new Vector2(-110, -110), 130, HudGlyphs.BackPack, GameAction.Backpack, "Tab");

        var setup = HudButtons.Round(SetupButtonName, canvas, TopLeft, new Vector2(100, -100), 110, HudGlyphs.Gear, GameAction.Settings, "Esc");
        setup.OnClick.AddListener(setup.GameObject.AddComponent<ClickSetup>().SetupSetup);

        var crouch = canvas.Find("ButtonSit");
        if (crouch is not null) HudButtons.KeyChip(crouch, "C", 150);
        var walk = canvas.Find("Fixed Joystick");
        if (walk is not null) HudButtons.KeyChip(walk, "W A S D", 300);
    }

    static void Description(Transform canvas)
    {
        var dot = UiKit.Element("Crosshair", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        UiKit.Disc(dot, new Color(0.95f, 0.92f, 0.85f, 0.6f), takesPresses: false);

        var text = UiKit.Label(MePlayer.TextPointName, canvas, "", 40f, new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(1000, 70));
        text.Color = new Color(0.96f, 0.93f, 0.84f);
        text.Wrap = false;
        text.BestFit = true;
        text.MinSize = 20f;
        text.MaxSize = 40f;
    }
}
