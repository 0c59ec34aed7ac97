namespace Nightlatch.Engine.Platform;

/// <summary>
/// Where an unusable store file is kept for the player: FILE.bad, then FILE.bad.1, FILE.bad.2, ...
/// An earlier copy is never written over; once every slot is taken the oldest copy makes room.
/// </summary>
public static class AsideFiles
{
    /// <summary>How many set-aside copies of one file are kept.</summary>
    public const int Keep = 5;

    /// <summary>The names in the order they are taken.</summary>
    public static IEnumerable<string> Slots(string path)
    {
        yield return path + ".bad";
        for (int i = 1; i < Keep; i++) yield return $"{path}.bad.{i}";
    }

    /// <summary>Moves (or copies) the file to the next free slot and returns that name; IO errors pass to the caller.</summary>
    public static string KeepAside(string path, bool copy)
    {
        string target = NextSlot(path);
        if (copy) File.Copy(path, target, overwrite: false);
        else File.Move(path, target, overwrite: false);
        return target;
    }

    static string NextSlot(string path)
    {
        string? oldest = null;
        DateTime oldestTime = DateTime.MaxValue;
        foreach (string slot in Slots(path))
        {
            if (!File.Exists(slot) && !Directory.Exists(slot)) return slot;
            var t = File.GetLastWriteTimeUtc(slot);
            if (t < oldestTime)
            {
                oldestTime = t;
                oldest = slot;
            }
        }
        File.Delete(oldest!);
        return oldest!;
    }
}
