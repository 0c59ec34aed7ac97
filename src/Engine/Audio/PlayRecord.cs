namespace Nightlatch.Engine.Audio;

/// <summary>One sound started: which clip, from which object, on which frame and at what game time.</summary>
/// <remarks><c>Position</c> is where the sound started and <c>Gain</c> how loud it reached the listener then, before the master volume (0 to 1).</remarks>
public readonly record struct PlayRecord(string ClipName, string ObjectName, int Frame, float Time, bool OneShot, bool Loop,
    Vector3 Position = default, float Gain = 0f);
