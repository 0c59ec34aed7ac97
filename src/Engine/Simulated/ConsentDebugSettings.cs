namespace Nightlatch.Engine.Simulated;

/// <summary>Debug settings of a consent request: a pretend region for the listed test devices.</summary>
public sealed class ConsentDebugSettings
{
    public DebugGeography DebugGeography;
    public List<string> TestDeviceHashedIds = new();
}
