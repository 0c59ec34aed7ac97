namespace Nightlatch.Engine.Tests;

/// <summary>The log lines written while an action runs.</summary>
internal static class LogCapture
{
    public static List<string> During(Action act)
    {
        var lines = new List<string>();
        Debug.Logged += lines.Add;
        try { act(); }
        finally { Debug.Logged -= lines.Add; }
        return lines;
    }
}
