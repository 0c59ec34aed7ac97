using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Shell.Options;

/// <summary>
/// Lets the player skip an intro or an ending: while one plays a hint says which key to hold; held for a
/// second, the cut-scene jumps to its end, firing every event it would have fired, so nothing is lost.
/// A cut-scene is a timeline marked skippable, or one that moves a camera and does not loop.
/// </summary>
public sealed class CutsceneSkipper : Behaviour
{
    public const float HoldSeconds = 1f;
    const float LookEvery = 0.25f;

    public Text? Hint;

    Timeline? _playing;
    float _held;
    float _lookIn;

    public override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        if ((_lookIn -= dt) <= 0f || (_playing is not null && (!_playing.IsPlaying || _playing.IsDestroyed)))
        {
            _lookIn = LookEvery;
            _playing = FindCutscene();
        }
        var input = EngineContext.Current.System<InputSystem>();
        if (_playing is null || input.KeysHeldBy is not null)
        {
            _held = 0f;
            ShowHint("");
            return;
        }
        _held = input.IsDown(GameAction.SkipCutscene) ? _held + dt : 0f;
        string key = input.Controls.KeyHint(GameAction.SkipCutscene);
        ShowHint(_held > 0f ? string.Format(Labels.Of("Skipping… {0}%"), Math.Min(100, (int)(_held / HoldSeconds * 100))) : string.Format(Labels.Of("Hold {0} to skip"), key));
        if (_held < HoldSeconds) return;
        _held = 0f;
        var line = _playing;
        _playing = null;
        ShowHint("");
        line.SkipToEnd();
    }

    void ShowHint(string text)
    {
        if (Hint is not null && Hint.Value != text) Hint.Value = text;
    }

    /// <summary>The playing cut-scene, or null.</summary>
    public static Timeline? FindCutscene()
    {
        var enabled = Timeline.AllEnabled;
        for (int i = 0; i < enabled.Count; i++)
        {
            var t = enabled[i];
            if (t.IsActiveAndEnabled && t.IsPlaying && IsCutscene(t)) return t;
        }
        return null;
    }

    public static bool IsCutscene(Timeline t)
    {
        if (t.Skippable) return true;
        if (t.Loop) return false;
        if (t.GetComponent<Camera>() is not null) return true;
        var tracks = t.Tracks;
        for (int i = 0; i < tracks.Count; i++)
            if (tracks[i] is TransformTrack tt && tt.Target.GameObject.GetComponentInChildren<Camera>() is not null) return true;
        return false;
    }
}
