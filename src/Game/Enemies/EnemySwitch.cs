using Nightlatch.Engine.Rendering;

namespace Nightlatch.Game.Enemies;

/// <summary>
/// The arena's sign-post that swaps the enemies: the player walks up to it, looks at it and presses the
/// action (E, the left button, the pad's A, or a tap on it). The other choice goes into the setting
/// "EnemyScene.Enemy" and the arena starts again with it.
/// </summary>
public sealed class EnemySwitch : Behaviour
{
    /// <summary>How near the player must stand, in metres.</summary>
    public const float ReachDistance = 3f;
    /// <summary>How far off the centre of the view the sign may be and still count as looked at, in degrees.</summary>
    public const float LookAngle = 25f;

    /// <summary>The enemies playing now: 0 the dog and the son, 1 the shotgun son.</summary>
    public int Current;
    /// <summary>The scene started with the other choice.</summary>
    public string SceneName = "EnemyScene";
    /// <summary>The setting the arena reads its enemies from.</summary>
    public const string SettingEnemy = "EnemyScene.Enemy";

    bool _switching;

    public override void Update()
    {
        if (GameInput.WentDown(GameAction.Action) && LookedAt()) Press();
    }

    /// <summary>A tap or click on the sign itself.</summary>
    public override void OnPointerDown()
    {
        if (Near()) Press();
    }

    /// <summary>Stores the other choice and starts the arena again; a second press while it loads does nothing.</summary>
    public void Press()
    {
        if (_switching) return;
        _switching = true;
        int next = Current == 1 ? 0 : 1;
        Settings.SetInt(SettingEnemy, next);
        if (!Settings.Save()) Debug.LogWarning("EnemySwitch: the settings could not be saved; the choice holds until the game closes");
        Debug.Log($"EnemySwitch: the arena starts again with {(next == 1 ? "the shotgun son" : "the dog and the son")}");
        SceneManager.LoadScene(SceneName);
    }

    static Camera? Eye => Camera.main;

    bool Near()
        => Eye is { } eye && Vector3.Distance(eye.Transform.Position, Transform.Position) <= ReachDistance;

    bool LookedAt()
    {
        if (Eye is not { } eye || !Near()) return false;
        var to = Transform.Position - eye.Transform.Position;
        if (to.LengthSquared() < 1e-6f) return true;
        return MathEx.Angle(eye.Transform.Forward, to) <= LookAngle;
    }
}
