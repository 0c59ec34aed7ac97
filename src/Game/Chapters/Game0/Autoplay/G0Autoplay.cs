using Nightlatch.Game.Autoplay;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Objects.Special;

namespace Nightlatch.Game.Chapters.Game0.Autoplay;

/// <summary>
/// The scripted player of chapter 0: the shared player with the chapter's walkthrough
/// (<see cref="G0Steps"/>); the meat on the kitchen table is the bait for the dog.
/// </summary>
public sealed class G0Autoplay : Autoplayer
{
    readonly G0Steps _steps = new();

    protected override IEnumerable<Goal> Goals() => _steps.Goals(Hands);

    protected override void Prepare(Evasion evasion)
    {
        evasion.Bait = "Meat";
        // The player sees where the meat lies, whether on the kitchen table or where it was laid.
        evasion.BaitAt = () => GameObject.Find(Steak.MeatName) is { } meat && meat.GetComponent<gObject>() is { InBackPack: false }
            && Hands.Held != evasion.Bait ? meat.Transform.Position : null;
    }
}
