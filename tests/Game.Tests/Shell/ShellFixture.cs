using Nightlatch.Game.Ads;
using System.IO;
using Nightlatch.Content;
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Shell;

/// <summary>
/// A fresh engine with the game's templates, a consent SDK the test drives, a link opener that records,
/// settings kept in a temporary folder, and a marker scene for each name the flow may load.
/// </summary>
public abstract class ShellFixture : IDisposable
{
    protected const float Frame = 1f / 60f;
    readonly string _folder = Path.Combine(Path.GetTempPath(), "nightlatch-shell-" + Guid.NewGuid().ToString("N"));
    protected readonly List<string> Log = new();
    // The registries are shared by the whole test run: what a test replaces, adds or takes out is put back after it.
    readonly RegistrySnapshot _registrations = SharedRegistrations.Take();

    protected ShellFixture()
    {
        ResetShared();
        Directory.CreateDirectory(_folder);
        ContentRegistry.RegisterAll();
        // Other tests of this run stand small templates in for some of these; put the game's own back.
        var templates = TemplateRegistry.Shared;
        Content.Templates.UI.UiTemplates.Register(templates);
        Content.Templates.UI.InfoboxTemplate.Register(templates);
        Content.Scenes.Menus.PanelLanguageTemplate.Register(templates);
        Content.Templates.Sound.MenuSounds.Register(templates);
        Debug.Logged += Log.Add;
        NewRun(SystemLanguage.English);
    }

    protected EngineContext Context { get; private set; } = null!;
    protected GameLoop Loop { get; private set; } = null!;
    protected ApplicationService App { get; private set; } = null!;
    /// <summary>The simulated consent flow; consent not required and answers after 0.3 s unless a test says otherwise.</summary>
    protected ConsentFlow Consent => AdsSimulator.Current.Consent;
    protected AdSimSettings Sim => AdsSimulator.Current.Settings;
    protected RecordingUrlLauncher Links { get; private set; } = null!;
    protected double? CanvasShownAt { get; private set; }
    protected double? MainLoadedAt { get; private set; }
    protected string SettingsFile => Path.Combine(_folder, "settings.json");
    protected string SaveFilePath => Path.Combine(_folder, "save.json");

    /// <summary>Starts the app again: a new engine over the same stored files, the shared state as at program start.</summary>
    protected void NewRun(SystemLanguage language, bool online = true)
    {
        Context = EngineContext.Reset(5);
        Loop = new GameLoop(Context);
        CanvasShownAt = MainLoadedAt = null;
        // When the loading canvas first showed and when "Main" took over, in game time.
        Loop.AfterLogic += () =>
        {
            if (CanvasShownAt is null && LoadingCanvases() > 0) CanvasShownAt = Context.Time.GameTime;
            if (MainLoadedAt is null && SceneManager.ActiveSceneName == "Main") MainLoadedAt = Context.Time.GameTime;
        };
        App = Context.Service<ApplicationService>();
        App.SystemLanguage = language;
        App.InternetReachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        Links = new RecordingUrlLauncher();
        App.UrlLauncher = Links;
        Context.SetService(new SettingsStore(SettingsFile));
        AdsSimulator.Current.Settings = new AdSimSettings { ConsentRequired = false, ConsentLatency = 0.3f };
        Context.SetService(new SaveFileStore(SaveFilePath));
        foreach (var name in new[] { "Main", "Policy", "Chapters", "GameMode" }) Marker(name);
    }

    /// <summary>Registers a scene that holds one object named "&lt;name&gt;Marker".</summary>
    protected void Marker(string name)
    {
        Context.Scenes.Register(name, () => new GameObject(name + "Marker"));
    }

    /// <summary>Registers the given scene for this test.</summary>
    protected void UseScene(SceneDefinition scene)
    {
        Context.Scenes.Register(scene);
    }

    /// <summary>Takes a scene out for this test, as in a build that lacks it.</summary>
    protected void WithoutScene(string name)
    {
        Context.Scenes.Remove(name);
    }

    protected void Seconds(float s) => Loop.RunSeconds(s, Frame);
    protected void Frames(int n) => Loop.Run(n, Frame);

    protected static bool Shown(string name) => GameObject.Find(name) is not null;

    protected static int LoadingCanvases() => GameObject.FindObjectsOfType<CanvasLoading>().Count;

    static void ResetShared()
    {
        VariblesGlobal.ResetForTests();
        VariblesGlobalText.ResetForTests();
        VariblesGlobalTextConst.ResetForTests();
        ConsertController.ResetForTests();
        Game.Ads.ADSBrontevix.instance = null;
        Game.Ads.ADSRewardGift.instance = null;
    }

    public void Dispose()
    {
        _registrations.Dispose();
        Debug.Logged -= Log.Add;
        ResetShared();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
