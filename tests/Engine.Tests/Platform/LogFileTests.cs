/*
 * Checks that LogFile sends Debug output to a file while it is open and hands it back to standard
 * error when disposed, and that a failed open returns null with a reason.
 */
using System.IO;

namespace Nightlatch.Engine.Tests.Platform;

public class LogFileTests
{
    [Fact]
    public void Lines_are_appended_to_the_file_and_the_log_returns_to_stderr_when_closed()
    {
        using var dir = new TempFolder();
        // Nothing here creates the logs folder, so Open has to do it.
        string path = dir.File("logs/run.log");
        var err = new StringWriter();
        var oldErr = Console.Error;
        // Console.Error is shared by the whole process, so the finally block must restore it even
        // when an assertion fails.
        Console.SetError(err);
        try
        {
            using (var log = LogFile.Open(path, "first", out var error))
            {
                Assert.NotNull(log);
                Debug.Log("one");
                // Flushed line by line: readable while the file is open.
                Assert.Contains("one", File.ReadAllText(path));
            }
            // Opening the same path again must append. The file then holds a header and a line
            // from each session, four in all, and "three" goes to standard error because both logs
            // are closed by then.
            using (LogFile.Open(path, "second", out _)) Debug.LogWarning("two");
            Debug.Log("three");
        }
        finally { Console.SetError(oldErr); }

        var lines = File.ReadAllLines(path);
        Assert.Equal(4, lines.Length);
        Assert.StartsWith("--- first", lines[0]);
        Assert.Equal("one", lines[1]);
        Assert.StartsWith("--- second", lines[2]);
        Assert.Equal("warning: two", lines[3]);
        Assert.Contains("three", err.ToString());
    }

    [Fact]
    public void A_file_that_cannot_be_opened_gives_a_reason_and_leaves_the_log_alone()
    {
        using var dir = new TempFolder();
        // A plain file stands where a folder is needed, so the path below it cannot be opened.
        File.WriteAllText(dir.File("blocker"), "");
        Assert.Null(LogFile.Open(Path.Combine(dir.File("blocker"), "x.log"), "h", out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }
}
