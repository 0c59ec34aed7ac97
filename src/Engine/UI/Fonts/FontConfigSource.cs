/*
 * Finds a system font for a script by running a command-line tool and parsing its output. Find
 * checks the cache first; on a miss it calls Discover, which reads the tab-separated lines
 * returned by Run, drops unusable ones and picks a face by family, then by StyleRank. The cache
 * and the missing-tool flag are shared, and both are touched only under the lock taken in Find.
 */
using System.Diagnostics;
using Debug = Nightlatch.Engine.Core.Debug;
using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.UI;

/// <summary>
/// Asks fontconfig (fc-list, run as a process without a shell) which installed fonts cover each
/// script, and picks the preferred family. The answers are kept for the whole run.
/// </summary>
public sealed class FontConfigSource : IFontSource
{
    public static FontConfigSource Shared { get; } = new();

    static readonly Dictionary<FontScript, (string lang, string[] families)> Wanted = new()
    {
        [FontScript.Latin] = ("en", ["Noto Sans", "DejaVu Sans", "Liberation Sans", "FreeSans"]),
        [FontScript.Cyrillic] = ("ru", ["Noto Sans", "DejaVu Sans", "Liberation Sans", "FreeSans"]),
        [FontScript.Han] = ("ja", ["Noto Sans CJK JP", "Noto Sans CJK SC", "Noto Sans CJK TC", "Droid Sans Fallback", "WenQuanYi Micro Hei", "IPAGothic"]),
        [FontScript.Hangul] = ("ko", ["Noto Sans CJK KR", "Noto Sans CJK JP", "Droid Sans Fallback", "NanumGothic", "UnDotum"]),
        [FontScript.Arabic] = ("ar", ["Noto Sans Arabic", "Noto Naskh Arabic", "DejaVu Sans", "FreeSans"]),
    };

    readonly Dictionary<FontScript, FontFace?> _found = new();
    readonly object _gate = new();
    /// <summary>
    /// Set once the tool fails to start, so later scripts return null without another attempt or
    /// warning.
    /// </summary>
    bool _toolMissing;

    public FontFace? Find(FontScript script)
    {
        // Held through the whole search, so simultaneous callers run it once per script; a caller
        // may wait here for as long as the process takes.
        lock (_gate)
        {
            if (_found.TryGetValue(script, out var f)) return f;
            f = Discover(script);
            // A null result is stored too, so a script that timed out or had no match is not
            // searched again.
            _found[script] = f;
            return f;
        }
    }

    FontFace? Discover(FontScript script)
    {
        if (_toolMissing) return null;
        var (lang, families) = Wanted[script];
        // The field order and tabs here must match the indexes used on parts below.
        var lines = Run("fc-list", "-f", "%{family[0]}\t%{style[0]}\t%{file}\t%{index}\n", ":lang=" + lang);
        if (lines is null) return null;
        var faces = new List<(string family, string style, FontFace face)>();
        foreach (var line in lines)
        {
            var parts = line.Split('\t');
            if (parts.Length < 4 || !File.Exists(parts[2])) continue;
            if (!int.TryParse(parts[3], out int index)) index = 0;
            string ext = Path.GetExtension(parts[2]).ToLowerInvariant();
            if (ext is not (".ttf" or ".otf" or ".ttc" or ".otc")) continue;
            faces.Add((parts[0], parts[1], new FontFace(parts[2], index, parts[0])));
        }
        foreach (var family in families)
        {
            // Family order outweighs style: a Bold face of the first family beats a Regular one of
            // the second.
            var match = faces.Where(x => x.family == family).OrderBy(x => StyleRank(x.style)).Select(x => x.face).FirstOrDefault();
            if (match is not null) return match;
        }
        // Any other font that covers the language, plain styles first.
        var any = faces.Where(x => !x.family.Contains("Mono", StringComparison.OrdinalIgnoreCase))
            .OrderBy(x => StyleRank(x.style)).ThenBy(x => x.family, StringComparer.Ordinal).Select(x => x.face).FirstOrDefault();
        return any;
    }

    /// <summary>
    /// Lower is preferred: "Regular" gives 0, "Light" 2 and "SemiBold" 3, since it contains "Bold".
    /// </summary>
    static int StyleRank(string style) => style switch
    {
        "Regular" or "Book" or "Normal" => 0,
        "Medium" => 1,
        _ => style.Contains("Bold") || style.Contains("Italic") || style.Contains("Oblique") ? 3 : 2,
    };

    List<string>? Run(string tool, params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
            if (p is null) return null;
            // Both streams are read before waiting, because a full pipe would block the tool until
            // the timeout.
            var outTask = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(5000))
            {
                try { p.Kill(); } catch (InvalidOperationException) { }
                Debug.LogWarning($"fonts: {tool} did not answer; using the built-in font");
                return null;
            }
            return outTask.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            _toolMissing = true;
            Debug.LogWarning($"fonts: {tool} is not installed; using the built-in font");
            return null;
        }
    }
}
