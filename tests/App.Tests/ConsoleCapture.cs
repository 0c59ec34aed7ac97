/*
 * Swaps the process-wide console writers for in-memory ones when built and puts the earlier ones
 * back on Dispose, so tests can read what Program.Main printed.
 */
using System.IO;

namespace Nightlatch.App.Tests;

/// <summary>Captures standard output and error while it lives.</summary>
public sealed class ConsoleCapture : IDisposable
{
    readonly TextWriter _out = Console.Out, _err = Console.Error;
    readonly StringWriter _o = new(), _e = new();

    public ConsoleCapture()
    {
        Console.SetOut(_o);
        Console.SetError(_e);
    }

    public string Out => _o.ToString();
    public string Err => _e.ToString();

    public void Dispose()
    {
        Console.SetOut(_out);
        Console.SetError(_err);
    }
}
