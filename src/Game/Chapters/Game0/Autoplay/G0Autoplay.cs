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

    protected override IEnumerable<Goal> Goals()
    {
        Hands.Keep = G0Steps.StillNeeded;
        return _steps.Goals(Hands);
    }

    protected override void Prepare(Evasion evasion)
    {
        evasion.Bait = "Meat";
        // Only the living room has a way on (the front door): the kitchen with the cellar under it, the
        // workshop, the bathroom and the upper floor each open off it by one door or stair, the shed by
        // its own door. A chased player runs for the yard.
        evasion.DeadEnd = p => p.Y < -0.4f || p.Y > 1.6f
            || (p.X > -0.9f && p.X < 8.3f && p.Z > -1.6f && p.Z < 10.3f)
            || (p.X > 9.8f && p.X < 16.6f && p.Z > -6.7f && p.Z < -1.3f);
        // The player sees where the meat lies, whether on the kitchen table or where it was laid.
        evasion.BaitAt = () => GameObject.Find(Steak.MeatName) is { } meat && meat.GetComponent<gObject>() is { InBackPack: false }
            && Hands.Held != evasion.Bait ? meat.Transform.Position : null;
    }
}
