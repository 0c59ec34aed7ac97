/*
 * Holds the strings that tie the four-legged rig to its clips: QuadrupedRig names its bones with
 * them, and QuadrupedClips addresses the same bones through them when it poses.
 */
namespace Nightlatch.Content.Art.Characters;

/// <summary>Bone names of the four-legged rig (the dog).</summary>
public static class QuadrupedBones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string Jaw = "Jaw";
    public const string Tail = "Tail";
    /// <summary>
    /// QuadrupedRig.Build assembles the leg names from prefix, part and side, as in Front +
    /// UpperLeg_ + L, so the text of these constants has to keep that pattern.
    /// </summary>
    public const string FrontUpperL = "FrontUpperLeg_L";
    public const string FrontLowerL = "FrontLowerLeg_L";
    public const string FrontPawL = "FrontPaw_L";
    public const string FrontUpperR = "FrontUpperLeg_R";
    public const string FrontLowerR = "FrontLowerLeg_R";
    public const string FrontPawR = "FrontPaw_R";
    public const string BackUpperL = "BackUpperLeg_L";
    public const string BackLowerL = "BackLowerLeg_L";
    public const string BackPawL = "BackPaw_L";
    public const string BackUpperR = "BackUpperLeg_R";
    public const string BackLowerR = "BackLowerLeg_R";
    public const string BackPawR = "BackPaw_R";

    /// <summary>
    /// Parents come before their children, for example Hips before Spine and Tail, and Chest before
    /// the front legs.
    /// </summary>
    public static readonly IReadOnlyList<string> All = new[]
    {
        Hips, Spine, Chest, Neck, Head, Jaw, Tail,
        FrontUpperL, FrontLowerL, FrontPawL, FrontUpperR, FrontLowerR, FrontPawR,
        BackUpperL, BackLowerL, BackPawL, BackUpperR, BackLowerR, BackPawR,
    };
}
