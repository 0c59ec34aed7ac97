using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Art.Characters;

/// <summary>
/// The shape of a humanoid: height and how it is shared out, breadth and bulk, and what each part
/// is made of. The hulking son, the lean shotgun son and the small boy are all this with other numbers.
/// </summary>
public sealed record HumanoidProportions
{
    /// <summary>Standing height in metres, feet to crown.</summary>
    public float Height { get; init; } = 1.8f;
    /// <summary>Share of the height below the hips.</summary>
    public float LegShare { get; init; } = 0.5f;
    /// <summary>Head height as a share of the whole (a child's head is larger).</summary>
    public float HeadShare { get; init; } = 0.13f;
    /// <summary>Arm length (shoulder to wrist) as a share of the height.</summary>
    public float ArmShare { get; init; } = 0.36f;
    public float ShoulderWidth { get; init; } = 0.46f;
    public float HipWidth { get; init; } = 0.32f;
    /// <summary>Thickness of everything: 1 ordinary, 1.5 hulking.</summary>
    public float Bulk { get; init; } = 1f;
    /// <summary>Forward stoop of the chest in degrees.</summary>
    public float Stoop { get; init; }

    public Material? Skin { get; init; }
    public Material? Shirt { get; init; }
    public Material? Trousers { get; init; }
    public Material? Shoes { get; init; }
    /// <summary>Eyes are drawn only when given.</summary>
    public Material? Eyes { get; init; }
    /// <summary>
    /// A plain figure for crowds: one torso piece and no neck, nose, brow, hands or feet, so a crowd
    /// costs half as many pieces; the bones are the same, so every clip still plays.
    /// </summary>
    public bool Plain { get; init; }

    public static HumanoidProportions Adult => new();

    /// <summary>A big heavy man, stooped.</summary>
    /// <summary>The son: a head taller than the shotgun son and far broader, hunched.</summary>
    public static HumanoidProportions Hulking => new() { Height = 2.15f, ShoulderWidth = 0.7f, HipWidth = 0.46f, Bulk = 1.65f, Stoop = 14f };

    /// <summary>A child of about eight.</summary>
    public static HumanoidProportions Child => new() { Height = 1.25f, LegShare = 0.45f, HeadShare = 0.17f, ShoulderWidth = 0.3f, HipWidth = 0.22f, Bulk = 0.8f };

    internal float LegLength => Height * LegShare;
    internal float HeadSize => Height * HeadShare;
    internal float TorsoLength => Height - LegLength - HeadSize - NeckLength;
    internal float NeckLength => Height * 0.04f;
    internal float ArmLength => Height * ArmShare;
}
