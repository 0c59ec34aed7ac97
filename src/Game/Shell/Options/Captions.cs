using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Shell.Options;

/// <summary>
/// Captions for the sounds that warn the player, shown briefly near the bottom with where the sound is
/// ("◀ [a dog growls]"). Off unless the option is on; the size follows the caption-size option.
/// </summary>
public sealed class Captions : Behaviour
{
    public const float Seconds = 2.5f;
    public const int MaxLines = 3;
    public static readonly float[] Sizes = { 28f, 36f, 48f };

    public Text? Label;

    readonly List<(string text, float until)> _lines = new();
    AudioSystem? _audio;
    bool _dirty;

    public IReadOnlyList<string> Lines => _lines.Select(l => l.text).ToList();

    public override void OnEnable()
    {
        _audio = EngineContext.Current.System<AudioSystem>();
        _audio.Started += OnSound;
    }

    public override void OnDisable()
    {
        if (_audio is not null) _audio.Started -= OnSound;
        _audio = null;
    }

    void OnSound(AudioSource source, AudioClip clip)
    {
        if (!GameOptions.Current.Is(OptionList.Captions)) return;
        var listener = _audio?.Listener;
        var at = source.Transform.Position;
        var ear = listener?.Transform.Position ?? at;
        bool own = IsPlayers(source.Transform);
        string? text = CaptionTable.Of(clip.Name, source.GameObject.Name, Vector3.Distance(at, ear), own);
        if (text is null) return;
        string where = listener is null || source.SpatialBlend < 0.5f ? "" : CaptionTable.Direction(ear, listener.Transform.Forward, listener.Transform.Right, at);
        if (where == "behind ") where = Labels.Of("behind") + " ";
        string line = $"{where}[{Labels.Of(text)}]";
        float until = Time.UnscaledTime + Seconds;
        // The same warning again only refreshes its line.
        int same = _lines.FindIndex(l => l.text == line);
        if (same >= 0) _lines.RemoveAt(same);
        _lines.Add((line, until));
        if (_lines.Count > MaxLines) _lines.RemoveAt(0);
        _dirty = true;
    }

    static bool IsPlayers(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p.GameObject.Name == "FPSController") return true;
        return false;
    }

    public override void Update()
    {
        float now = Time.UnscaledTime;
        for (int i = _lines.Count - 1; i >= 0; i--)
        {
            if (_lines[i].until > now) continue;
            _lines.RemoveAt(i);
            _dirty = true;
        }
        if (!GameOptions.Current.Is(OptionList.Captions) && _lines.Count > 0)
        {
            _lines.Clear();
            _dirty = true;
        }
        if (Label is null) return;
        float size = Sizes[Math.Clamp(GameOptions.Current.Choice(OptionList.SubtitleSize), 0, Sizes.Length - 1)];
        if (Label.FontSize != size) Label.FontSize = size;
        if (!_dirty) return;
        _dirty = false;
        Label.Value = string.Join("\n", _lines.Select(l => l.text));
    }
}
