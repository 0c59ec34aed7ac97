/*
 * Checks the store for save facts, which writes to disk on every change. A test reads a result
 * back by building a second SaveFileStore on the same path, so the value must come from the file
 * and not from memory. Damaged files are planted before the store is built, because loading
 * happens in the constructor. LogCapture collects the messages, and the temporary folder is
 * removed after each test.
 */
using System.IO;

namespace Nightlatch.Engine.Tests.Platform;

public class SaveFileStoreTests : IDisposable
{
    readonly TempFolder _dir = new();
    readonly LogCapture _log = new();

    public SaveFileStoreTests() => EngineContext.Reset(1);

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    string FilePath => _dir.File("save.json");

    [Fact]
    public void Every_change_is_written_at_once()
    {
        var s = new SaveFileStore(FilePath);
        s.SetInt("_Save_Enemy1", 1);
        Assert.Equal(1, new SaveFileStore(FilePath).GetInt("_Save_Enemy1"));

        s.DeleteKey("_Save_Enemy1");
        Assert.False(new SaveFileStore(FilePath).HasKey("_Save_Enemy1"));
    }

    /// <summary>
    /// These are valid JSON that is not an object, twice, and an object cut off before its closing
    /// brace. In all three cases no fact can be used.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("{\"_Save_Enemy1\": 1")]
    public void A_corrupt_save_gives_defaults_is_kept_as_bad_and_logged(string content)
    {
        File.WriteAllText(FilePath, content);
        var s = new SaveFileStore(FilePath);
        Assert.Equal(0, s.GetInt("_Save_Enemy1"));
        Assert.Equal(content, File.ReadAllText(FilePath + ".bad"));
        Assert.True(_log.Has("unusable"));
    }

    /// <summary>
    /// The bad fact is a string, an object, or a number too large for an int. The sound fact beside
    /// it must still load.
    /// </summary>
    [Theory]
    [InlineData("{\"_Save_Enemy1\": 1, \"Other\": \"1\"}")]
    [InlineData("{\"_Save_Enemy1\": 1, \"Other\": {}}")]
    [InlineData("{\"_Save_Enemy1\": 1, \"Other\": 99999999999999999999}")]
    public void One_bad_fact_costs_only_that_fact(string content)
    {
        File.WriteAllText(FilePath, content);
        var s = new SaveFileStore(FilePath);
        Assert.Equal(1, s.GetInt("_Save_Enemy1"));
        Assert.False(s.HasKey("Other"));
        Assert.Equal(content, File.ReadAllText(FilePath + ".bad"));
        Assert.True(_log.Has("'Other'"), string.Join("\n", _log.Lines));
        // This change rewrites the live file, and the fact that survived loading must be written
        // along with the new one.
        s.SetInt("_Save_Enemy2", 1);
        Assert.Equal(1, new SaveFileStore(FilePath).GetInt("_Save_Enemy1"));
    }

    [Fact]
    public void A_failed_write_keeps_the_fact_in_memory_and_the_next_write_carries_it()
    {
        // A plain file sits where the save folder should be, so the first write fails until the
        // file is deleted.
        string blocker = _dir.File("data");
        File.WriteAllText(blocker, "");
        string path = Path.Combine(blocker, "save.json");
        var s = new SaveFileStore(path);

        s.SetInt("_Save_Enemy1", 1);
        Assert.Equal(1, s.GetInt("_Save_Enemy1"));
        Assert.True(s.LastWriteFailed);
        Assert.True(_log.Has("could not write"));

        File.Delete(blocker);
        // Setting a different key must write the whole store, including the fact whose own write
        // failed, and must create the missing folder.
        s.SetInt("other", 2);
        var again = new SaveFileStore(path);
        Assert.Equal(1, again.GetInt("_Save_Enemy1"));
        Assert.Equal(2, again.GetInt("other"));
    }

    [Fact]
    public void The_facade_uses_the_store_of_the_current_context()
    {
        // The static SaveFile class holds no store of its own here: it has to reach the one just
        // installed, and the separate store then finds the value on disk.
        EngineContext.Current.SetService(new SaveFileStore(FilePath));
        SaveFile.SetInt("_Save_Enemy1", 1);
        Assert.True(SaveFile.HasKey("_Save_Enemy1"));
        Assert.Equal(1, new SaveFileStore(FilePath).GetInt("_Save_Enemy1"));
    }
}
