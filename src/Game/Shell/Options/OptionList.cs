namespace Nightlatch.Game.Shell.Options;

/// <summary>Every option the options screen offers, by section. Keys are kept in the settings file.</summary>
public static class OptionList
{
    public static readonly string[] Resolutions = { "1280x720", "1366x768", "1600x900", "1920x1080", "2560x1440" };
    public static readonly int[] FrameCaps = { 0, 30, 60, 120, 144 };

    public static readonly OptionSpec MouseSpeed = new("options.mouse_speed", "Mouse speed", 0.1f, 5f, 1f, 0.1f, false, Unit: "x");
    public static readonly OptionSpec InvertY = new("options.invert_y", "Invert look up and down", 0, 1, 0, 1, true, OptionSpec.OffOn);
    public static readonly OptionSpec PadLook = new("options.pad_look", "Pad look speed", 0.2f, 3f, 1f, 0.1f, false, Unit: "x");
    public static readonly OptionSpec PadDeadZone = new("options.pad_dead_zone", "Pad dead zone", 0.05f, 0.6f, 0.2f, 0.05f, false, Unit: "%");

    public static readonly OptionSpec FieldOfView = new("options.fov", "Field of view", 60, 110, 70, 5, true, Unit: "°");
    public static readonly OptionSpec Brightness = new("options.brightness", "Brightness", 0.5f, 1.5f, 1f, 0.05f, false, Unit: "%");
    public static readonly OptionSpec WindowMode = new("options.window_mode", "Display mode", 0, 2, 0, 1, true, new[] { "Window", "Borderless", "Fullscreen" });
    public static readonly OptionSpec Resolution = new("options.resolution", "Window size", 0, Resolutions.Length - 1, 0, 1, true, Resolutions);
    public static readonly OptionSpec VSync = new("options.vsync", "Vertical sync", 0, 1, 1, 1, true, OptionSpec.OffOn);
    public static readonly OptionSpec FrameCap = new("options.frame_cap", "Frame cap", 0, FrameCaps.Length - 1, 0, 1, true, new[] { "None", "30", "60", "120", "144" });
    public static readonly OptionSpec Graphics = new(GraphicsQualityRules.SettingKey, "Graphics", 0, 2, 1, 1, true, new[] { "Low", "Normal", "High" });
    public static readonly OptionSpec TouchControls = new("options.touch_controls", "On-screen controls", 0, 2, 0, 1, true, new[] { "Auto", "Always", "Never" });

    public static readonly OptionSpec VolumeMaster = new("options.volume.master", "Master volume", 0, 1, 1, 0.05f, false, Unit: "%");
    public static readonly OptionSpec VolumeMusic = new("options.volume.music", "Music volume", 0, 1, 1, 0.05f, false, Unit: "%");
    public static readonly OptionSpec VolumeEffects = new("options.volume.effects", "Effects volume", 0, 1, 1, 0.05f, false, Unit: "%");
    public static readonly OptionSpec VolumeVoice = new("options.volume.voice", "Voice volume", 0, 1, 1, 0.05f, false, Unit: "%");

    public static readonly OptionSpec Captions = new("options.captions", "Captions for warning sounds", 0, 1, 0, 1, true, OptionSpec.OffOn);
    public static readonly OptionSpec ColourSymbols = new("options.colour_symbols", "Symbols on coloured parts", 0, 1, 1, 1, true, OptionSpec.OffOn);
    public static readonly OptionSpec ReduceFlicker = new("options.reduce_flicker", "Reduce flicker", 0, 1, 0, 1, true, OptionSpec.OffOn);
    public static readonly OptionSpec SubtitleSize = new("options.subtitle_size", "Caption size", 0, 2, 1, 1, true, new[] { "Small", "Medium", "Large" });

    public static readonly (string Title, OptionSpec[] Options)[] Sections =
    {
        ("Controls", new[] { MouseSpeed, InvertY, PadLook, PadDeadZone }),
        ("Display", new[] { FieldOfView, Brightness, WindowMode, Resolution, VSync, FrameCap, Graphics, TouchControls }),
        ("Sound", new[] { VolumeMaster, VolumeMusic, VolumeEffects, VolumeVoice }),
        ("Accessibility", new[] { Captions, ColourSymbols, ReduceFlicker, SubtitleSize }),
    };

    public static IEnumerable<OptionSpec> All => Sections.SelectMany(s => s.Options);
}
