using System.Globalization;
using Nightlatch.Engine.Audio;

namespace Nightlatch;

/// <summary>The sounds a run started, one a line (game seconds, clip, source, gain at the ear), written beside its --sound file.</summary>
public static class SoundLog
{
    public static void Write(string path, IReadOnlyList<PlayRecord> played)
    {
        try
        {
            using var w = new StreamWriter(path);
            foreach (var p in played)
                w.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{p.Time,8:0.000} {p.ClipName,-20} {p.ObjectName,-28} gain={p.Gain:0.000}{(p.Loop ? " loop" : "")}"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"nightlatch: cannot write the list of sounds to '{LogText.Shown(path)}' ({e.Message})");
        }
    }
}
