/*
 * Runs an X server as a child process so window tests need no real screen. Start finds the
 * executable, launches it and waits for the display number on its standard output. On success the
 * caller owns the process and must hand it to Stop; on failure it gets null, with the reason in
 * problem.
 */
using System.Diagnostics;
using System.IO;

namespace Nightlatch.Tests.Shared;

/// <summary>
/// Starts a private Xvfb for window tests. Xvfb picks a free display itself (-displayfd) and prints
/// its number once it takes clients, so test processes running side by side never race for one.
/// </summary>
public static class PrivateXvfb
{
    public static Process? Start(out string display, out string problem) => Start(out display, out problem, Array.Empty<string>());

    /// <summary>As <see cref="Start(out string, out string)"/>, with more Xvfb arguments (say, "-extension", "GLX").</summary>
    public static Process? Start(out string display, out string problem, params string[] extra)
    {
        display = "";
        problem = "";
        string? exe = FindOnPath("Xvfb");
        if (exe is null)
        {
            problem = "DISPLAY is unset and Xvfb is not installed (apt-get install xvfb)";
            return null;
        }
        var psi = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // Descriptor 1 is standard output, which is redirected above, so the chosen number arrives
        // where it is read below.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }.Concat(extra)) psi.ArgumentList.Add(a);
        Process? p;
        try { p = Process.Start(psi); }
        catch (System.ComponentModel.Win32Exception e)
        {
            problem = "Xvfb could not start: " + e.Message;
            return null;
        }
        if (p is null)
        {
            problem = "Xvfb could not start";
            return null;
        }
        // Discards the error output but keeps reading it, since a full pipe would block the
        // server.
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        var line = p.StandardOutput.ReadLineAsync();
        // Fails after 20 seconds without a line, or at once when the output closes early and the
        // result is null. A line of "99" gives display ":99".
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result?.Trim(), out int n))
        {
            problem = "Xvfb did not report a display";
            try { if (!p.HasExited) p.Kill(); } catch (InvalidOperationException) { }
            p.Dispose();
            return null;
        }
        display = ":" + n;
        return p;
    }

    public static void Stop(Process? p)
    {
        if (p is null) return;
        try
        {
            if (!p.HasExited)
            {
                p.Kill();
                // Gives the server up to five seconds to go, so a stuck one cannot hang the test
                // run.
                p.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
        p.Dispose();
    }

    static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Append("/usr/bin"))
        {
            // An unset PATH splits into one empty entry, and combining that with the name would
            // search the current directory.
            if (dir.Length == 0) continue;
            var path = Path.Combine(dir, name);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
