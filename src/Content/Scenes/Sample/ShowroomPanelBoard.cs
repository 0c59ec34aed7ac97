using Nightlatch.Content.Art.Sounds;
using Nightlatch.Engine.Audio;
using Nightlatch.Game.Shell;

namespace Nightlatch.Content.Scenes.Sample;

/// <summary>
/// The showroom's panel board: raises any in-game panel, fade or loading screen on demand. The loading
/// screens stay until the next scene in a chapter, so here they are taken away after a few seconds.
/// </summary>
public sealed class ShowroomPanelBoard : Behaviour
{
    public const float LoadingSeconds = 3f;

    public GameObject? Canvas;
    /// <summary>The buttons, put away while the backpack view uses the sides of the screen.</summary>
    public GameObject? Buttons;

    public override void LateUpdate()
    {
        if (Buttons && Buttons!.ActiveSelf == Game.Core.VariblesGlobal.ShowBackPack) Buttons.SetActive(!Game.Core.VariblesGlobal.ShowBackPack);
    }

    public void Raise(string path)
    {
        var template = Resources.Load(path);
        var shown = path.StartsWith("E/", StringComparison.Ordinal)
            ? Instantiate(template)
            : Instantiate(template, Canvas ? Canvas!.Transform : null);
        if (shown is not null && (shown.GetComponent<CanvasLoading>() is not null || path == "UI/PanelLoad"))
            Destroy(shown, LoadingSeconds);
    }

    /// <summary>A radio tune that plays, fades out and goes away by itself.</summary>
    public void PromoSound()
    {
        var go = new GameObject("SoundPromo");
        go.Transform.SetParent(Transform, false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Get(SoundNames.RadioMusic);
        source.Volume = 0.8f;
        go.AddComponent<SoundPromo>();
    }
}
