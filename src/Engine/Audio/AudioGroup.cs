namespace Nightlatch.Engine.Audio;

/// <summary>The mixer's groups, each with its own volume in the options.</summary>
public enum AudioGroup { Effects, Music, Voice }
