using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.UI;

/// <summary>The fonts of this run: one face per script, and what the texts can draw.</summary>
public sealed class FontLibrary
{
    readonly Dictionary<FontScript, FontFace?> _faces = new();
    readonly HashSet<string> _loggedFallbacks = new();
    readonly List<string> _preloads = new();
    IFontSource _source = FontConfigSource.Shared;

    public IFontSource Source
    {
        get => _source;
        set
        {
            _source = value ?? FontConfigSource.Shared;
            _faces.Clear();
        }
    }

    /// <summary>Measures text; the window replaces the estimate with real glyph widths.</summary>
    public ITextMeasurer Measurer { get; set; } = EstimatedTextMeasurer.Instance;

    public FontFace? FaceFor(FontScript script)
    {
        if (_faces.TryGetValue(script, out var f)) return f;
        try { f = _source.Find(script); }
        catch (Exception e)
        {
            Debug.LogWarning($"fonts: looking for a {script} font failed: {e.Message}");
            f = null;
        }
        _faces[script] = f;
        return f;
    }

    /// <summary>Puts a text's characters in the glyph atlases at the next rebuild, before anything shows them.</summary>
    public void Preload(string text)
    {
        if (!string.IsNullOrEmpty(text)) _preloads.Add(text);
    }

    static readonly List<string> NoPreloads = new();

    internal List<string> TakePreloads()
    {
        if (_preloads.Count == 0) return NoPreloads;
        var list = new List<string>(_preloads);
        _preloads.Clear();
        return list;
    }

    public bool CanDraw(string text)
    {
        foreach (var s in FontScripts.In(text ?? ""))
            if (FaceFor(s) is null) return false;
        return true;
    }

    public bool CanDrawLanguage(string language) => FaceFor(FontScripts.OfLanguage(language ?? "")) is not null;

    /// <summary>The language itself when a font draws it, else "English" (logged once per language).</summary>
    public string LanguageOrEnglish(string language)
    {
        if (string.IsNullOrEmpty(language) || CanDrawLanguage(language)) return language ?? "";
        if (_loggedFallbacks.Add(language))
            Debug.LogWarning($"fonts: no installed font draws {language} ({FontScripts.OfLanguage(language)}); showing English texts");
        return "English";
    }
}
