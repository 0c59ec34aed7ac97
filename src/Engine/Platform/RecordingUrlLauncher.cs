using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Platform;

/// <summary>Opens nothing: keeps the addresses and logs them. A bare engine context (tests) uses it.</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public bool Launch(string url)
    {
        _opened.Add(url);
        Debug.Log("open url (not launched): " + url);
        return true;
    }
}
