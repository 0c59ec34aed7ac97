using Nightlatch.Content.Art.Sounds;

namespace Nightlatch.Content.LevelKit;

/// <summary>
/// The sound under each place, side by side so their levels can be set against each other: a long loop
/// that never stops, and now and then something heard off to one side at a distance that suits the place
/// (a few metres in a hall, tens of metres in the open).
/// </summary>
public static class PlaceBeds
{
    /// <summary>The boiler house: the wind muffled by brick, iron knocking somewhere in the pipes, water dripping.</summary>
    public static AmbienceBed BoilerHouse(Transform parent)
        => Bed(parent, SoundNames.WindIndoor, 0.3f, 6f, 5f, 14f, 24f, 0.4f, SoundNames.MetalClang, SoundNames.Drip, SoundNames.Knock);

    /// <summary>The wood at night: the branches and crickets all round, an owl, a twig broken somewhere in the dark.</summary>
    public static AmbienceBed NightWood(Transform parent)
        => Bed(parent, SoundNames.NightWood, 0.75f, 8f, 10f, 25f, 40f, 0.6f, SoundNames.Owl, SoundNames.TwigSnap);

    /// <summary>The prison: the hum in the walls and vents, a cell door slammed far off, water, a knock.</summary>
    public static AmbienceBed Prison(Transform parent)
        => Bed(parent, SoundNames.PrisonHum, 0.3f, 7f, 6f, 18f, 30f, 0.45f, SoundNames.MetalClang, SoundNames.Drip, SoundNames.Knock);

    /// <summary>The night road: the wood beside it, an owl, a farm dog far away, a twig.</summary>
    public static AmbienceBed NightRoad(Transform parent)
        => Bed(parent, SoundNames.NightWood, 0.45f, 9f, 15f, 35f, 50f, 0.6f, SoundNames.Owl, SoundNames.DogBark, SoundNames.TwigSnap);

    /// <summary>The abandoned school: old wood settling, water, a locker door knocking somewhere down a corridor.</summary>
    public static AmbienceBed School(Transform parent)
        => Bed(parent, SoundNames.WindIndoor, 0.55f, 7f, 4f, 12f, 20f, 0.45f, SoundNames.Creak, SoundNames.Drip, SoundNames.Knock, SoundNames.MetalClang);

    /// <summary>The course of games: the loudspeakers' drone over the field, a guard's whistle, iron far across it.</summary>
    public static AmbienceBed Course(Transform parent)
        => Bed(parent, SoundNames.CourseDrone, 0.4f, 9f, 20f, 45f, 70f, 0.7f, SoundNames.Whistle, SoundNames.MetalClang);

    /// <summary>The haunted house and garden: leaves and crickets under the wind, an owl, boards creaking, a knock, a twig.</summary>
    public static AmbienceBed Haunted(Transform parent)
        => Bed(parent, SoundNames.NightWood, 0.55f, 7f, 6f, 18f, 30f, 0.5f, SoundNames.Owl, SoundNames.Creak, SoundNames.Knock, SoundNames.TwigSnap);

    static AmbienceBed Bed(Transform parent, string? loop, float volume, float every, float near, float far, float reach, float detailVolume, params string[] details)
    {
        var bed = AmbienceBed.CreateNamed(parent, null, loop, null, details);
        bed.OutsideVolume = volume;
        bed.DetailEvery = every;
        bed.DetailNear = near;
        bed.DetailFar = far;
        bed.DetailReach = reach;
        bed.DetailVolume = detailVolume;
        return bed;
    }
}
