namespace Nightlatch.Game.Autoplay;

/// <summary>
/// The scripted player's eyes and ears: the enemies in view and the footsteps within hearing, as
/// positions. It is all the player knows of them.
/// </summary>
public interface ISenses
{
    /// <summary>What is seen and heard now (sounds since the last call).</summary>
    IReadOnlyList<Contact> Sense();
}
