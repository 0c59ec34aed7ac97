using Nightlatch.Engine.Input;
using Nightlatch.Game.Core;

namespace Nightlatch.Content.LevelKit;

/// <summary>
/// A stand-in wardrobe for scenes built before the real one: the action button pressed close in
/// front of it hides the player, switches its inside camera on and puts the leave-hiding button on
/// the canvas, as the game's wardrobe does.
/// </summary>
public sealed class HidingSpot : Behaviour
{
    /// <summary>The camera object inside the wardrobe.</summary>
    public GameObject? Cam;
    /// <summary>How near the player must stand, in metres from the front.</summary>
    public float Reach = 1.6f;

    public override void Awake()
    {
        if (Cam is not null) Cam.SetActive(false);
    }

    public override void Update()
    {
        if (VariblesGlobal.PlayerHide || !GameInput.WentDown(GameAction.Action)) return;
        var player = GameObject.FindWithTag("Player");
        if (player is null) return;
        var front = Transform.TransformPoint(new Vector3(0, 0, 0.6f));
        var toSpot = front - player.Transform.Position;
        toSpot.Y = 0;
        if (toSpot.Length() > Reach) return;
        Hide();
    }

    public void Hide()
    {
        if (VariblesGlobal.SonSee || VariblesGlobal.DogSee) return;
        var canvas = GameObject.Find("Canvas");
        var button = Instantiate(Resources.Load("UI/ClickHide"), canvas?.Transform);
        var leave = button?.GetComponent<ClickHide>();
        if (leave is not null) leave.Camera = Cam;
        VariblesGlobal.PlayerHide = true;
        if (Cam is not null) Cam.SetActive(true);
    }
}
