namespace Nightlatch.Game.Shell.Options;

/// <summary>Gives the player's own camera the field of view of the options; death views and cut-scenes keep theirs.</summary>
public sealed class FieldOfViewKeeper : Behaviour
{
    public const string PlayerName = "FPSController";

    Camera? _camera;
    float _lookIn;

    public override void LateUpdate()
    {
        if (_camera is null || _camera.IsDestroyed)
        {
            // Scenes without a player (menus) are asked again now and then, not every frame.
            if ((_lookIn -= Time.UnscaledDeltaTime) > 0f) return;
            _lookIn = 0.5f;
            _camera = GameObject.Find(PlayerName)?.GetComponentInChildren<Camera>();
            if (_camera is null) return;
        }
        float fov = GameOptions.Current.FieldOfView;
        if (_camera.FieldOfView != fov) _camera.FieldOfView = fov;
    }
}
