namespace Nightlatch;

/// <summary>The command line of the game.</summary>
public sealed class Options
{
    public string? Scene;
    public bool Headless;
    public int? Frames;
    public int? Seed;
    public string? Lang;
    public bool Offline;
    public string? Profile;
    public string? Screenshot;
    public int Width = 1280;
    public int Height = 720;
    /// <summary>True when --width or --height was given: the window size of the options then waits.</summary>
    public bool SizeGiven;
    public bool Fullscreen;
    public bool Bench;
    public string? LogFile;
    public string? Autoplay;
    /// <summary>--through-menus NAME: a player starts the game and presses through the menus to the chapter.</summary>
    public string? ThroughMenus;
    /// <summary>The difficulty a scene opened straight from the command line plays at (the game's values: Ghost 0, Classic 1, Hard 2, Easy 3).</summary>
    public int? Difficulty;
    public bool Debug;
    public bool Help;
    /// <summary>Where --pose holds the player: position, yaw and pitch in degrees.</summary>
    public ShotPose? Pose;
    /// <summary>Folder that --shots writes the screenshots of every scene into.</summary>
    public string? Shots;
    /// <summary>A fixed time step in the window too (--fixed-step, --pose), so pictures repeat exactly.</summary>
    public bool FixedStep;
    /// <summary>Extra key=value settings for the simulated SDKs (--ads, --consent).</summary>
    public readonly List<string> Extra = new();
    /// <summary>--record FILE: write a replay of the run there.</summary>
    public string? Record;
    /// <summary>--sound FILE: write what the player would hear to a WAV file instead of the device.</summary>
    public string? Sound;
    /// <summary>--replay FILE: play a recorded run back.</summary>
    public string? Replay;
    /// <summary>Whether play runs as a headless run does (adverts close themselves, the consent form answers itself): a replay plays as its recording did.</summary>
    public bool? PlaysHeadless;
    public bool PlayHeadless => PlaysHeadless ?? Headless;
    /// <summary>Set while a replay plays: it hands out the frames instead of the clock.</summary>
    public Nightlatch.Engine.Diagnostics.Replay.ReplayPlayer? ReplaySource;
}
