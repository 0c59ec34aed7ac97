namespace Nightlatch.Engine.Audio;

/// <summary>One sound started: which clip, from which object, on which frame and at what game time.</summary>
public readonly record struct PlayRecord(string ClipName, string ObjectName, int Frame, float Time, bool OneShot, bool Loop);
