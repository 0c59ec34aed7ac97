/*
 * Checks the settings store, which keeps ints, floats and strings in memory and writes them as
 * JSON only when Save is called. As a rule a second SettingsStore on the same path proves what
 * reached the disk. Most of the cases concern files that cannot be used in full: sound values are
 * kept, the original is set aside in a .bad slot, and a file that cannot be set aside is not
 * overwritten. Others cover failed writes, leftover temporary files, and the static Settings class
 * working on the current context.
 */
using System.IO;

namespace Nightlatch.Engine.Tests.Platform;

public class SettingsStoreTests : IDisposable
{
    readonly TempFolder _dir = new();
    readonly LogCapture _log = new();

    /// <summary>
    /// The static Settings class reads its store from the current context, so each test begins with
    /// a fresh one.
    /// </summary>
    public SettingsStoreTests() => EngineContext.Reset(1);

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    string FilePath => _dir.File("settings.json");

    [Fact]
    public void Values_of_every_kind_survive_a_save_and_a_new_start()
    {
        var s = new SettingsStore(FilePath);
        s.SetInt("AdmobNPA", -1);
        s.SetFloat("volume", 0.35f);
        s.SetString("name", "Ночь \"ключ\"");
        s.SetInt("gone", 5);
        s.DeleteKey("gone");
        Assert.True(s.Save());

        var again = new SettingsStore(FilePath);
        Assert.Equal(-1, again.GetInt("AdmobNPA", 7));
        Assert.Equal(0.35f, again.GetFloat("volume"));
        Assert.Equal("Ночь \"ключ\"", again.GetString("name"));
        Assert.False(again.HasKey("gone"));
        // A missing key returns the default given by the caller, which is not stored.
        Assert.Equal(42, again.GetInt("absent", 42));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_key_holds_one_kind_and_other_kinds_read_as_default()
    {
        var s = new SettingsStore(FilePath);
        s.SetInt("k", 3);
        // Setting the string replaces the int under the same key. The reload shows that the old
        // int did not remain in the file's other section.
        s.SetString("k", "text");
        Assert.Equal(-9, s.GetInt("k", -9));
        Assert.Equal("text", s.GetString("k"));
        s.Save();
        var again = new SettingsStore(FilePath);
        Assert.Equal(-9, again.GetInt("k", -9));
        Assert.Equal("text", again.GetString("k"));
    }

    [Fact]
    public void Nothing_is_written_before_save_and_delete_all_is_written_by_save()
    {
        var s = new SettingsStore(FilePath);
        s.SetInt("a", 1);
        Assert.False(File.Exists(FilePath));
        s.Save();
        // DeleteAll clears only the memory, so a new store still finds the key until the next
        // Save.
        s.DeleteAll();
        Assert.True(new SettingsStore(FilePath).HasKey("a"));
        s.Save();
        Assert.False(new SettingsStore(FilePath).HasKey("a"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_float_that_json_cannot_hold_is_refused_and_the_old_value_kept(float bad)
    {
        var s = new SettingsStore(FilePath);
        s.SetFloat("f", 2f);
        // The refused value is dropped with a log line and 2 stays in place, so the later Save has
        // nothing in it that JSON cannot express.
        s.SetFloat("f", bad);
        Assert.Equal(2f, s.GetFloat("f"));
        Assert.True(_log.Has("cannot hold"));
        Assert.True(s.Save());
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("\u0000\u0001binary")]
    public void A_file_that_is_not_a_json_object_gives_defaults_is_moved_aside_whole_and_logged(string content)
    {
        File.WriteAllText(FilePath, content);

        var s = new SettingsStore(FilePath);

        Assert.Equal(-1, s.GetInt("AdmobNPA", -1));
        Assert.False(s.HasKey("AdmobNPA"));
        // The file is moved, not copied: its old place is empty, and the .bad file holds the exact
        // content.
        Assert.False(File.Exists(FilePath));
        Assert.Equal(content, File.ReadAllText(FilePath + ".bad"));
        Assert.True(_log.Has(FilePath + ".bad"), string.Join("\n", _log.Lines));

        // Play goes on: the next save writes a good file.
        s.SetInt("AdmobNPA", 0);
        Assert.True(s.Save());
        Assert.Equal(0, new SettingsStore(FilePath).GetInt("AdmobNPA", -1));
    }

    // Each file holds one unusable value or section beside sound ones: only the unusable part is lost.
    [Theory]
    [InlineData("{\"ints\": {\"graphics\": 99999999999999999999, \"ConsentAnswer\": 1}, \"strings\": {\"ads.fill\": \"0.5\"}}", "graphics")]
    [InlineData("{\"ints\": {\"AdmobNPA\": \"zero\", \"ConsentAnswer\": 1}, \"strings\": {\"ads.fill\": \"0.5\"}}", "AdmobNPA")]
    [InlineData("{\"ints\": {\"AdmobNPA\": 1.5, \"ConsentAnswer\": 1}, \"strings\": {\"ads.fill\": \"0.5\"}}", "AdmobNPA")]
    [InlineData("{\"ints\": {\"ConsentAnswer\": 1}, \"floats\": {\"v\": true}, \"strings\": {\"ads.fill\": \"0.5\"}}", "v")]
    [InlineData("{\"ints\": {\"ConsentAnswer\": 1}, \"strings\": {\"ads.fill\": \"0.5\", \"s\": 4}}", "s")]
    [InlineData("{\"floats\": [], \"ints\": {\"ConsentAnswer\": 1}, \"strings\": {\"ads.fill\": \"0.5\"}}", "floats")]
    [InlineData("{\"other\": {\"x\": 1}, \"ints\": {\"ConsentAnswer\": 1}, \"strings\": {\"ads.fill\": \"0.5\"}}", "other")]
    public void One_bad_value_costs_only_that_value_and_the_original_is_kept_aside(string content, string badKey)
    {
        File.WriteAllText(FilePath, content);

        var s = new SettingsStore(FilePath);

        // The sound int and string must load wherever the bad part stands, even when a whole
        // section is an array or has an unknown name.
        Assert.Equal(1, s.GetInt("ConsentAnswer"));
        Assert.Equal("0.5", s.GetString("ads.fill"));
        Assert.False(s.HasKey(badKey));
        Assert.True(_log.Has($"dropped"), string.Join("\n", _log.Lines));
        Assert.True(_log.Has(badKey), string.Join("\n", _log.Lines));
        Assert.Equal(content, File.ReadAllText(FilePath + ".bad"));

        // The live file keeps the sound values; the original stays aside untouched.
        Assert.True(s.Save());
        var again = new SettingsStore(FilePath);
        Assert.Equal(1, again.GetInt("ConsentAnswer"));
        Assert.Equal("0.5", again.GetString("ads.fill"));
        Assert.Equal(content, File.ReadAllText(FilePath + ".bad"));
    }

    /// <summary>
    /// Builds the same JSON in UTF-8, UTF-16 in both byte orders, and little-endian UTF-32, each
    /// behind its byte order mark. The UTF-32 mark begins with the same two bytes as the
    /// little-endian UTF-16 one, so a reader must test for the longer mark first.
    /// </summary>
    public static TheoryData<string, byte[]> MarkedFiles()
    {
        const string json = "{\"ints\": {\"ConsentAnswer\": 2}, \"strings\": {\"name\": \"Ночь\"}}";
        var data = new TheoryData<string, byte[]>();
        // GetBytes does not write the mark, so the preamble is put in front by hand.
        foreach (var e in new System.Text.Encoding[] { new System.Text.UTF8Encoding(true), new System.Text.UnicodeEncoding(false, true), new System.Text.UnicodeEncoding(true, true), new System.Text.UTF32Encoding(false, true) })
            data.Add(e.WebName, e.GetPreamble().Concat(e.GetBytes(json)).ToArray());
        return data;
    }

    [Theory]
    [MemberData(nameof(MarkedFiles))]
    public void A_file_with_a_byte_order_mark_loads(string encoding, byte[] bytes)
    {
        File.WriteAllBytes(FilePath, bytes);
        var s = new SettingsStore(FilePath);
        // Assert.True is used so that the encoding name appears as the failure message.
        Assert.True(s.GetInt("ConsentAnswer") == 2, encoding);
        Assert.Equal("Ночь", s.GetString("name"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Bad_files_in_a_row_are_all_kept_and_the_oldest_makes_room_once_the_slots_are_full()
    {
        var seen = new List<string>();
        // Two more bad files are made than there are slots, so the two oldest must be pushed out.
        // Each round also makes the existing slots one second older, which keeps their order
        // clear.
        for (int i = 0; i < AsideFiles.Keep + 2; i++)
        {
            string content = $"not json {i}";
            File.WriteAllText(FilePath, content);
            _ = new SettingsStore(FilePath);
            seen.Add(content);
            // Distinct times, so "oldest" is well defined on coarse file systems.
            foreach (string slot in AsideFiles.Slots(FilePath))
                if (File.Exists(slot)) File.SetLastWriteTimeUtc(slot, File.GetLastWriteTimeUtc(slot).AddSeconds(-1));
        }

        // Both sides are sorted by content, because the test does not care which slot holds which
        // file.
        var kept = AsideFiles.Slots(FilePath).Where(File.Exists).Select(File.ReadAllText).OrderBy(x => x).ToList();
        Assert.Equal(seen.TakeLast(AsideFiles.Keep).OrderBy(x => x), kept);
    }

    [Fact]
    public void A_file_that_cannot_be_kept_aside_is_never_written_over()
    {
        // Every slot taken by a folder that cannot be removed: the file has nowhere to go.
        foreach (string slot in AsideFiles.Slots(FilePath))
        {
            Directory.CreateDirectory(slot);
            // A file inside makes the folder non-empty, so a plain delete of the slot fails.
            File.WriteAllText(Path.Combine(slot, "x"), "");
        }
        // The text "high" cannot be an int, so the file counts as damaged and needs a slot, while
        // ConsentAnswer still loads.
        const string content = "{\"ints\": {\"ConsentAnswer\": 1, \"graphics\": \"high\"}}";
        File.WriteAllText(FilePath, content);

        var s = new SettingsStore(FilePath);
        Assert.Equal(1, s.GetInt("ConsentAnswer"));
        Assert.True(s.HoldsFile);
        s.SetInt("ConsentAnswer", 2);
        // Save reports failure and leaves the damaged file as it was, but the new value remains
        // readable in memory.
        Assert.False(s.Save());
        Assert.Equal(2, s.GetInt("ConsentAnswer"));
        Assert.Equal(content, File.ReadAllText(FilePath));
        Assert.True(_log.Has("will not write over it"), string.Join("\n", _log.Lines));
    }

    [Fact]
    public void An_empty_file_is_an_empty_store_and_not_set_aside()
    {
        File.WriteAllText(FilePath, "");
        var s = new SettingsStore(FilePath);
        Assert.False(s.HasKey("x"));
        // An empty file holds nothing worth keeping, so it counts neither as damage nor as
        // something to log.
        Assert.False(File.Exists(FilePath + ".bad"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void An_unwritable_folder_is_logged_once_play_goes_on_and_the_next_write_loses_nothing()
    {
        // A plain file where the folder should be: no user, root included, can write under it.
        string blocker = _dir.File("profile");
        File.WriteAllText(blocker, "in the way");
        string path = Path.Combine(blocker, "settings.json");
        var s = new SettingsStore(path);

        s.SetInt("a", 1);
        Assert.False(s.Save());
        s.SetString("b", "two");
        Assert.False(s.Save());

        // Two saves failed but only one line was logged, so a lasting fault does not fill the log.
        Assert.Single(_log.Lines, l => l.Contains("could not write", StringComparison.Ordinal));
        Assert.True(s.LastWriteFailed);
        Assert.Equal(1, s.GetInt("a"));

        File.Delete(blocker);
        // Once the obstacle is gone, one Save writes the values from both failed attempts, and the
        // recovery is logged.
        Assert.True(s.Save());
        var again = new SettingsStore(path);
        Assert.Equal(1, again.GetInt("a"));
        Assert.Equal("two", again.GetString("b"));
        Assert.True(_log.Has("written to"));
    }

    [Fact]
    public void Temporary_files_of_a_writer_killed_mid_write_are_cleared_at_the_next_start()
    {
        File.WriteAllText(FilePath, "{\"ints\": {\"a\": 1}}");
        // The name of a temporary file contains the id of the process that wrote it. No running
        // process is expected to have int.MaxValue, so that file is a leftover, while the one with
        // the current id may still be in use and must stay.
        string dead = _dir.File($".settings.json.{int.MaxValue}.0123.tmp");
        string mine = _dir.File($".settings.json.{Environment.ProcessId}.4567.tmp");
        File.WriteAllText(dead, "{\"ints\": {\"a\"");
        File.WriteAllText(mine, "");

        var s = new SettingsStore(FilePath);
        Assert.Equal(1, s.GetInt("a"));
        Assert.False(File.Exists(dead));
        Assert.True(File.Exists(mine));
    }

    [Fact]
    public void A_save_leaves_no_temporary_files_behind()
    {
        var s = new SettingsStore(FilePath);
        for (int i = 0; i < 3; i++)
        {
            s.SetInt("i", i);
            s.Save();
        }
        // The whole folder is listed, so a temporary file left by any of the three saves would
        // show up beside settings.json.
        Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(_dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void The_facade_uses_the_store_of_the_current_context()
    {
        var store = new SettingsStore(FilePath);
        EngineContext.Current.SetService(store);
        Settings.SetInt("AdmobNPA", 1);
        Settings.SetFloat("f", 1.5f);
        Settings.SetString("s", "x");
        Assert.True(Settings.Save());
        Assert.Equal(1, new SettingsStore(FilePath).GetInt("AdmobNPA"));

        // A fresh context starts with a store in memory only: tests never touch the player's files.
        EngineContext.Reset(2);
        Assert.False(Settings.HasKey("AdmobNPA"));
        Settings.SetInt("AdmobNPA", 5);
        Assert.True(Settings.Save());
        // A null path marks the store as memory only. Save still returns true there, so callers
        // need no special case.
        Assert.Null(EngineContext.Current.Service<SettingsStore>().FilePath);
    }
}
