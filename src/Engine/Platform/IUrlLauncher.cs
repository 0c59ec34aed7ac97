namespace Nightlatch.Engine.Platform;

/// <summary>Hands a checked absolute http(s) address to something that opens it.</summary>
public interface IUrlLauncher
{
    /// <summary>True when the address was handed over.</summary>
    bool Launch(string url);
}
