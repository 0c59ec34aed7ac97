using System.Globalization;

namespace Nightlatch.Game.Shell.Options;

/// <summary>
/// The desktop options of this run: read from the settings at start, applied live to the input, the mixer
/// and the picture, and written back when changed. A missing value takes its default; a bad one (out of
/// range, the wrong kind) takes its default with a log line. One per engine context.
/// </summary>
public sealed class GameOptions
{
    readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);

    public GameOptions() => Load();

    public static GameOptions Current => EngineContext.Current.Service<GameOptions>();

    public float this[OptionSpec option] => _values.TryGetValue(option.Key, out var v) ? v : option.Default;

    public bool Is(OptionSpec option) => this[option] >= 0.5f;
    public int Choice(OptionSpec option) => (int)MathF.Round(this[option]);

    public float FieldOfView => this[OptionList.FieldOfView];

    /// <summary>Raised after any change, so screens showing options can refresh.</summary>
    public event Action? Changed;

    /// <summary>Reads every option and the controls from the settings, then applies them.</summary>
    public void Load()
    {
        foreach (var option in OptionList.All) _values[option.Key] = Read(option);
        var controls = EngineContext.Current.System<InputSystem>().Controls;
        foreach (var action in ControlsTable.Actions)
        {
            string key = ControlsKey(action);
            if (!Settings.HasKey(key)) continue;
            string value = Settings.GetString(key, "\u0000");
            if (value == "\u0000" || !controls.Load(action, value))
                Debug.LogWarning($"options: '{key}' holds controls the game does not know ({LogText.Shown(value)}); keeping the defaults");
        }
        Apply();
    }

    public static string ControlsKey(GameAction action) => "controls." + action;

    static float Read(OptionSpec option)
    {
        if (!Settings.HasKey(option.Key)) return option.Default;
        float v = Settings.GetFloat(option.Key, float.NaN);
        if (float.IsNaN(v))
        {
            int i = Settings.GetInt(option.Key, int.MinValue);
            v = i == int.MinValue ? float.NaN : i;
        }
        if (option.InRange(v)) return v;
        string shown = float.IsNaN(v) ? "not a number" : v.ToString(CultureInfo.InvariantCulture);
        Debug.LogWarning($"options: '{option.Key}' is {shown}, outside {option.Min.ToString(CultureInfo.InvariantCulture)}..{option.Max.ToString(CultureInfo.InvariantCulture)}; using {option.Show(option.Default)}");
        return option.Default;
    }

    /// <summary>Sets an option (clamped to its range), applies it at once and keeps it in the settings.</summary>
    public void Set(OptionSpec option, float value)
    {
        if (!float.IsFinite(value)) return;
        value = Math.Clamp(option.Whole ? MathF.Round(value) : value, option.Min, option.Max);
        _values[option.Key] = value;
        if (option.Whole) Settings.SetInt(option.Key, (int)value);
        else Settings.SetFloat(option.Key, value);
        Settings.Save();
        Apply();
    }

    public void Step(OptionSpec option, int direction) => Set(option, option.Stepped(this[option], direction));

    /// <summary>Keeps the controls of one action (after a rebind) and applies them.</summary>
    public void SaveControls(GameAction action)
    {
        var controls = EngineContext.Current.System<InputSystem>().Controls;
        Settings.SetString(ControlsKey(action), controls.Save(action));
        Settings.Save();
        Changed?.Invoke();
    }

    /// <summary>Every action back to its default controls; the stored ones are forgotten.</summary>
    public void ResetControls()
    {
        EngineContext.Current.System<InputSystem>().Controls.ResetToDefaults();
        foreach (var action in ControlsTable.Actions) Settings.DeleteKey(ControlsKey(action));
        Settings.Save();
        Changed?.Invoke();
    }

    /// <summary>Hands the options to the engine: input, mixer and picture.</summary>
    public void Apply()
    {
        var ctx = EngineContext.Current;
        var input = ctx.System<InputSystem>();
        input.MouseSpeed = this[OptionList.MouseSpeed];
        input.InvertLookY = Is(OptionList.InvertY);
        input.PadLookSpeed = this[OptionList.PadLook];
        input.StickDeadZone = this[OptionList.PadDeadZone];

        var audio = ctx.System<AudioSystem>();
        audio.MasterVolume = this[OptionList.VolumeMaster];
        audio.SetGroupVolume(AudioGroup.Music, this[OptionList.VolumeMusic]);
        audio.SetGroupVolume(AudioGroup.Effects, this[OptionList.VolumeEffects]);
        audio.SetGroupVolume(AudioGroup.Voice, this[OptionList.VolumeVoice]);

        OnScreenControls.Current.Mode = (OnScreenControlsMode)Math.Clamp(Choice(OptionList.TouchControls), 0, 2);

        var view = ViewComfort.Current;
        view.Brightness = this[OptionList.Brightness];
        view.ReduceFlicker = Is(OptionList.ReduceFlicker);
        Changed?.Invoke();
    }
}
