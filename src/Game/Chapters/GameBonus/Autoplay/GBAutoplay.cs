using Nightlatch.Game.Autoplay;

namespace Nightlatch.Game.Chapters.GameBonus.Autoplay;

/// <summary>The scripted player of the bonus chapter: the shared player with the chapter's walkthrough (<see cref="GBSteps"/>).</summary>
public sealed class GBAutoplay : Autoplayer
{
    readonly GBSteps _steps = new();

    protected override IEnumerable<Goal> Goals() => _steps.Goals(Hands, () => Tour);
}
