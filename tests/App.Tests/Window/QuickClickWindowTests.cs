/*
 * Drives the consent form of a running game with synthetic clicks and judges the outcome by what
 * the game prints. The test starts a private X server, then the game on it; the handlers set up in
 * Start append both output streams to one list, which the test polls through WaitFor and Has. That
 * list is shared between threads, so each access locks it. Cleanup runs inside out: the game is
 * stopped before the X server it draws on.
 */
using System.Diagnostics;
using System.IO;
using System.Threading;
using Nightlatch.Tests.Shared;

namespace Nightlatch.App.Tests.Window;

/// <summary>
/// A click pressed and released between two frames (a touchpad tap, a fast finger) must still reach
/// the button under it. Runs the real game on a private X display and clicks with xdotool.
/// </summary>
public class QuickClickWindowTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "nightlatch-quickclick-" + Guid.NewGuid().ToString("N"));

    public QuickClickWindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [SkippableFact]
    public void Quick_clicks_on_the_consent_button_answer_the_form()
    {
        Skip.If(!File.Exists("/usr/bin/xdotool"), "xdotool is not installed (apt-get install xdotool)");
        var xvfb = PrivateXvfb.Start(out var display, out var problem);
        Skip.If(xvfb is null, problem);
        try
        {
            var lines = new List<string>();
            using var game = Start(display!, lines);
            try
            {
                Assert.True(WaitFor(lines, "form required", 60), "the consent form never came: " + string.Join("\n", Snapshot(lines)));
                Thread.Sleep(2000); // the panel fades in (slowly on a loaded machine)
                // The "Consent" button of the form in a 1280x720 window; each click is a press and a
                // release sent together, far shorter than a frame.
                Xdotool(display!, "mousemove", "806", "513");
                // At most ten clicks, each given up to 2 s to show in the output, so one that
                // lands too early is followed by another. The wait after the loop leaves 10 s more
                // for a late line.
                for (int i = 0; i < 10 && !Has(lines, "consent: consented"); i++)
                {
                    // One xdotool process sends both events; two calls would put a process start
                    // between press and release, long enough for a frame to fall there.
                    Xdotool(display!, "mousedown", "1", "mouseup", "1");
                    WaitFor(lines, "consent: consented", 2);
                }
                Assert.True(WaitFor(lines, "consent: consented", 10), "quick clicks did not answer the form: " + string.Join("\n", Snapshot(lines)));
            }
            finally
            {
                // Disposing a Process only releases its handle, so the game must be killed here or
                // it would run on towards its 100000 frames.
                if (!game.HasExited) game.Kill(true);
                game.WaitForExit();
            }
        }
        finally
        {
            PrivateXvfb.Stop(xvfb);
        }
    }

    Process Start(string display, List<string> lines)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "nightlatch.dll"));
        foreach (var a in new[] { "--scene", "Policy", "--consent", "answer=ask", "--debug", "--frames", "100000", "--width", "1280", "--height", "720", "--profile", Path.Combine(_dir, "profile") })
            psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        psi.Environment.Remove("WAYLAND_DISPLAY");
        var p = Process.Start(psi)!;
        // Called on background threads for stdout and stderr alike, hence the lock; null Data
        // marks the end of a stream.
        void Add(object _, DataReceivedEventArgs e)
        {
            if (e.Data is null) return;
            lock (lines) lines.Add(e.Data);
        }
        p.OutputDataReceived += Add;
        p.ErrorDataReceived += Add;
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    static void Xdotool(string display, params string[] args)
    {
        var psi = new ProcessStartInfo("/usr/bin/xdotool") { UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        p.WaitForExit(10_000);
    }

    static List<string> Snapshot(List<string> lines)
    {
        // Copies under the lock, so callers can search or join the result while new lines arrive.
        lock (lines) return lines.ToList();
    }

    static bool Has(List<string> lines, string part) => Snapshot(lines).Any(l => l.Contains(part, StringComparison.Ordinal));

    static bool WaitFor(List<string> lines, string part, int seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (Has(lines, part)) return true;
            Thread.Sleep(50);
        }
        // One last look, for a line that came during the final sleep.
        return Has(lines, part);
    }
}
