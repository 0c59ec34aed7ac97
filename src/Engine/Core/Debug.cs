namespace Nightlatch.Engine.Core;

/// <summary>The engine log: plain lines to standard error, or to the file given by --log.</summary>
public static class Debug
{
    static Action<string> _sink = line => Console.Error.WriteLine(line);

    /// <summary>Every line logged, for tests and the debug overlay.</summary>
    public static event Action<string>? Logged;

    /// <summary>Where lines go; the app points it at a file for --log.</summary>
    public static void SetSink(Action<string> sink) => _sink = sink;

    public static void Log(string message) => Write(message);
    public static void LogWarning(string message) => Write("warning: " + message);
    public static void LogError(string message) => Write("error: " + message);

    static void Write(string line)
    {
        try { _sink(line); } catch (IOException) { }
        Logged?.Invoke(line);
    }
}
