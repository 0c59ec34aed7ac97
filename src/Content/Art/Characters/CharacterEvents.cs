namespace Nightlatch.Content.Art.Characters;

/// <summary>Names of the events the character clips carry.</summary>
public static class CharacterEvents
{
    /// <summary>A foot (or paw) meets the ground; walkers answer with a footstep sound.</summary>
    public const string Footstep = "PlayStepSound";

    /// <summary>The moment a swing or a bite lands.</summary>
    public const string Hit = "Hit";
}
