namespace Nightlatch;

/// <summary>
/// --autoplay: a scene names its own scripted player (<see cref="SceneDefinition.ScriptedPlayer"/>), so the
/// app knows no chapter and only asks the scene.
/// </summary>
public static class Autoplay
{
    /// <summary>
    /// Frames the headless run allows a scripted player before it counts as failed: more than its own time
    /// limit of game time, since adverts and the death panel hold the game clock while frames go by.
    /// </summary>
    public const int HeadlessFrames = 60 * 60 * 25;

    /// <summary>Puts the scene's scripted player into the loaded scene; false when the scene has none.</summary>
    public static bool Attach(SceneDefinition? scene)
    {
        var player = scene?.ScriptedPlayer;
        if (player is null) return false;
        player(new GameObject("Autoplay"));
        return true;
    }
}
