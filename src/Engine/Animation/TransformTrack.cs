/*
 * Keeps two independent key lists, one for local position and one for local rotation, and poses a
 * transform from them. The key-adding methods go through one sorted insert, so each list stays in
 * rising time order with a single key per time, and the rest of the code relies on that. On
 * evaluation each list finds the segment holding the time and blends its two keys as the mode
 * says. The position and rotation keys need not share times.
 */
using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Animation;

/// <summary>
/// Keyframes of a transform's local position and rotation (a camera move is a transform track on
/// a camera). Before the first key the first holds; after the last, the last.
/// </summary>
public sealed class TransformTrack : TimelineTrack
{
    readonly List<(float time, Vector3 value)> _positions = new();
    readonly List<(float time, Quaternion value)> _rotations = new();

    public TransformTrack(Transform target, Interpolation interpolation = Interpolation.Linear)
    {
        Target = target;
        Mode = interpolation;
    }

    public Transform Target { get; }
    public Interpolation Mode { get; set; }

    /// <summary>
    /// The lists are sorted, so the last key is the latest; the longer list decides, and a track
    /// without keys lasts 0 seconds.
    /// </summary>
    public override float Duration => MathF.Max(_positions.Count > 0 ? _positions[^1].time : 0f, _rotations.Count > 0 ? _rotations[^1].time : 0f);

    public TransformTrack Key(float time, Vector3 position, Quaternion rotation) => Position(time, position).Rotation(time, rotation);

    /// <summary>A key with rotation in Euler degrees.</summary>
    public TransformTrack Key(float time, Vector3 position, Vector3 eulerDegrees) => Key(time, position, MathEx.Euler(eulerDegrees));

    public TransformTrack Position(float time, Vector3 position)
    {
        Insert(_positions, Clean(time), position);
        return this;
    }

    public TransformTrack Rotation(float time, Quaternion rotation)
    {
        Insert(_rotations, Clean(time), Quaternion.Normalize(rotation));
        return this;
    }

    public override void Evaluate(float time)
    {
        if (Target.IsDestroyed) return;
        // A list without keys leaves its part of the transform alone, so a rotation-only track
        // does not disturb the position.
        if (_positions.Count > 0) Target.LocalPosition = PositionAt(time);
        if (_rotations.Count > 0) Target.LocalRotation = RotationAt(time);
    }

    public Vector3 PositionAt(float time)
    {
        var keys = _positions;
        if (keys.Count == 0) return Target.LocalPosition;
        int i = Segment(keys, time, out float u);
        if (i < 0) return keys[0].value;
        if (i >= keys.Count - 1) return keys[^1].value;
        var a = keys[i].value;
        var b = keys[i + 1].value;
        return Mode switch
        {
            Interpolation.Step => a,
            Interpolation.Smooth => CatmullRom(keys[Math.Max(i - 1, 0)].value, a, b, keys[Math.Min(i + 2, keys.Count - 1)].value, u),
            _ => Vector3.Lerp(a, b, u),
        };
    }

    public Quaternion RotationAt(float time)
    {
        var keys = _rotations;
        if (keys.Count == 0) return Target.LocalRotation;
        int i = Segment(keys, time, out float u);
        if (i < 0) return keys[0].value;
        if (i >= keys.Count - 1) return keys[^1].value;
        var a = keys[i].value;
        var b = keys[i + 1].value;
        return Mode switch
        {
            Interpolation.Step => a,
            Interpolation.Smooth => Quaternion.Normalize(Quaternion.Slerp(a, b, u * u * (3f - 2f * u))),
            _ => Quaternion.Normalize(Quaternion.Slerp(a, b, u)),
        };
    }

    /// <summary>Index of the key starting the segment holding the time (-1 before the first), and the fraction into it.</summary>
    static int Segment<T>(List<(float time, T value)> keys, float time, out float u)
    {
        u = 0f;
        if (time <= keys[0].time) return -1;
        for (int i = 0; i < keys.Count - 1; i++)
        {
            float t0 = keys[i].time, t1 = keys[i + 1].time;
            if (time < t1)
            {
                // With keys at 1, 3 and 7, time 4 gives index 1 and u = (4 - 3) / (7 - 3) = 0.25.
                u = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
                return i;
            }
        }
        // At or past the last key there is no key i + 1, so callers test for this index before
        // blending.
        return keys.Count - 1;
    }

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    static void Insert<T>(List<(float time, T value)> keys, float time, T value)
    {
        int at = keys.FindIndex(k => k.time > time);
        int same = keys.FindIndex(k => k.time == time);
        // A key at an existing time replaces the old one.
        if (same >= 0) { keys[same] = (time, value); return; }
        if (at < 0) keys.Add((time, value)); else keys.Insert(at, (time, value));
    }

    /// <summary>
    /// NaN compares false with everything and would break the sorted order, so it becomes 0, as
    /// negative times do.
    /// </summary>
    static float Clean(float t) => float.IsNaN(t) || t < 0f ? 0f : t;
}
