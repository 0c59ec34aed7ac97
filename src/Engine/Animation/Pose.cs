using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Animation;

/// <summary>
/// A character's pose as changes from its rest pose, by bone name: a rotation after the bone's
/// rest rotation and an offset added to its rest position. Bones left out stay at rest.
/// </summary>
public sealed class Pose
{
    readonly Dictionary<string, BonePose> _bones = new();

    public IEnumerable<KeyValuePair<string, BonePose>> Bones => _bones;
    /// <summary>The bones as the dictionary itself, walked without an allocation each frame.</summary>
    internal Dictionary<string, BonePose> Map => _bones;
    public int Count => _bones.Count;

    public void Clear() => _bones.Clear();

    /// <summary>Turns the bone from its rest rotation.</summary>
    public Pose Rotate(string bone, Quaternion rotation)
    {
        var b = Get(bone);
        _bones[bone] = b with { Rotation = Quaternion.Normalize(rotation) };
        return this;
    }

    /// <summary>Turns the bone by Euler angles in degrees (applied Z, X, Y).</summary>
    public Pose Rotate(string bone, float x, float y, float z) => Rotate(bone, MathEx.Euler(x, y, z));

    /// <summary>Moves the bone from its rest position, in its parent's space.</summary>
    public Pose Offset(string bone, Vector3 offset)
    {
        var b = Get(bone);
        _bones[bone] = b with { Offset = offset };
        return this;
    }

    public BonePose Get(string bone) => _bones.TryGetValue(bone, out var b) ? b : BonePose.Rest;

    public bool Has(string bone) => _bones.ContainsKey(bone);

    /// <summary>Blends two poses into this one: weight 0 is <paramref name="a"/>, 1 is <paramref name="b"/>.</summary>
    public void SetBlend(Pose a, Pose b, float weight)
    {
        _bones.Clear();
        weight = Math.Clamp(weight, 0f, 1f);
        foreach (var (name, pa) in a._bones)
        {
            var pb = b.Get(name);
            _bones[name] = BonePose.Blend(pa, pb, weight);
        }
        foreach (var (name, pb) in b._bones)
            if (!a._bones.ContainsKey(name)) _bones[name] = BonePose.Blend(BonePose.Rest, pb, weight);
    }

    public void CopyFrom(Pose other)
    {
        _bones.Clear();
        foreach (var (name, p) in other._bones) _bones[name] = p;
    }
}

/// <summary>One bone's change from rest.</summary>
public readonly record struct BonePose(Quaternion Rotation, Vector3 Offset)
{
    public static readonly BonePose Rest = new(Quaternion.Identity, Vector3.Zero);

    public static BonePose Blend(BonePose a, BonePose b, float t)
        => new(Quaternion.Normalize(Quaternion.Slerp(a.Rotation, b.Rotation, t)), Vector3.Lerp(a.Offset, b.Offset, t));
}
