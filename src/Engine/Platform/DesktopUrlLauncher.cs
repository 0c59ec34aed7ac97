using System.ComponentModel;
using System.Diagnostics;
using Debug = Nightlatch.Engine.Core.Debug;

namespace Nightlatch.Engine.Platform;

/// <summary>
/// Opens an address with the desktop's opener (xdg-open; open on macOS). The address is the opener's one
/// argument, passed straight to the process with no shell in between, so nothing in it is interpreted.
/// </summary>
public sealed class DesktopUrlLauncher : IUrlLauncher
{
    readonly Func<ProcessStartInfo, bool> _start;

    /// <summary>Starts the opener for real.</summary>
    public DesktopUrlLauncher() : this(StartProcess) { }

    /// <summary>Hands the prepared start to <paramref name="start"/> (tests record it instead).</summary>
    public DesktopUrlLauncher(Func<ProcessStartInfo, bool> start) => _start = start;

    public static string Opener => OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public static ProcessStartInfo CreateStartInfo(string url)
    {
        var psi = new ProcessStartInfo(Opener)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardInput = false,
        };
        psi.ArgumentList.Add(url);
        return psi;
    }

    public bool Launch(string url) => _start(CreateStartInfo(url));

    static bool StartProcess(ProcessStartInfo psi)
    {
        try
        {
            using var p = Process.Start(psi);
            return p is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Debug.LogWarning($"could not start {psi.FileName} to open a link: {e.Message}");
            return false;
        }
    }
}
