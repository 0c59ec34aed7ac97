/*
 * Switches the player between a standing and a crouching posture, with the choice kept in
 * VariblesGlobal.PlayerSit. Awake looks up three scene objects by name and then calls SitUp, which
 * resizes the body, moves two transforms and swaps the button's picture, all from that one flag.
 */
using Nightlatch.Engine.UI;

namespace Nightlatch.Game.Core.Hud;

/// <summary>
/// The crouch / stand button. At creation it marks the player crouching and toggles once, so every
/// chapter starts standing with the standing posture applied.
/// </summary>
public sealed class ClickSitUp : Behaviour
{
    public UiTexture? Sit;
    public UiTexture? Up;
    public GameObject? FPSController;
    public GameObject? FirstPersonCharacter;
    public GameObject? FPSDown;
    public float DefaultHeight = 1.9f;
    public float DefaultHeightSit = 0.7f;

    /// <summary>
    /// With the default heights, the drop is 0.05 less than half the body's height: 1.9 / 2 - 0.05
    /// = 0.9 standing, 0.7 / 2 - 0.05 = 0.3 crouching.
    /// </summary>
    public static readonly Vector3 DownStanding = new(0f, -0.9f, -0.16f);
    public static readonly Vector3 DownSitting = new(0f, -0.3f, -0.16f);
    public static readonly Vector3 CameraStanding = new(0f, 0.8f, 0f);
    public static readonly Vector3 CameraSitting = new(0f, 0.6f, 0f);

    public override void Awake()
    {
        FPSController = GameObject.Find("FPSController");
        FirstPersonCharacter = GameObject.Find("FirstPersonCharacter");
        FPSDown = GameObject.Find("FPSDown");
        if (FPSController is null) Debug.LogWarning("ClickSitUp: no \"FPSController\" in the scene");
        VariblesGlobal.PlayerSit = true;
        SitUp();
    }

    /// <summary>Flips between crouching and standing and applies the posture.</summary>
    public void SitUp()
    {
        // The flag flips before anything is applied, so the steps below use the new posture; a
        // missing object skips only its own step.
        VariblesGlobal.PlayerSit = !VariblesGlobal.PlayerSit;
        bool sit = VariblesGlobal.PlayerSit;
        var body = FPSController?.GetComponent<CharacterController>();
        if (body is not null) body.Height = sit ? DefaultHeightSit : DefaultHeight;
        if (FPSDown is not null) FPSDown.Transform.LocalPosition = sit ? DownSitting : DownStanding;
        if (FirstPersonCharacter is not null) FirstPersonCharacter.Transform.LocalPosition = sit ? CameraSitting : CameraStanding;
        var image = GetComponent<Image>();
        if (image is not null) image.Texture = sit ? Sit : Up;
    }
}
