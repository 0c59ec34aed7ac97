namespace Nightlatch.Engine.Diagnostics.Replay;

/// <summary>The replay file cannot be read: not a replay, or damaged. The message says which and where.</summary>
public sealed class ReplayDamagedException(string message) : Exception(message);
