namespace Nightlatch.Engine.Simulated;

/// <summary>Who closes a full-screen advert.</summary>
public enum AdCloseMode
{
    /// <summary>The player, with the close button.</summary>
    Manual,
    /// <summary>The simulator, as soon as the countdown allows (headless runs, tests).</summary>
    Auto,
    /// <summary>The simulator, at once after it opened: a rewarded advert then pays nothing.</summary>
    Early,
}
