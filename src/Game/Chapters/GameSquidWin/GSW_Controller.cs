/*
 * Publishes the scene's canvas, covers it with a fade panel for 3 s and, from 7 s on, raises the
 * music in a coroutine.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.GameSquidWin;

/// <summary>The closing scene's controller: the fade from black, then the music rising.</summary>
public sealed class GSW_Controller : Behaviour
{
    public GameObject? _Canvas;
    public AudioSource? _Music;

    public const float FadeSeconds = 3f;
    public const float MusicAt = 7f;
    public const float MusicTop = 0.9f;

    public override void Start()
    {
        // GSW_Tarvok later hangs the win panel on this same global.
        VariblesGlobal._Canvas = _Canvas;
        var fade = Spawn.UnderCanvas("UI/PanelBlackWhite", _Canvas);
        if (fade is not null) EngineObject.Destroy(fade, FadeSeconds);
        StartCoroutine(Music());
    }

    IEnumerator Music()
    {
        yield return new WaitForSeconds(MusicAt);
        if (_Music is null) yield break;
        if (!_Music.IsPlaying) _Music.Play();
        while (_Music.Volume < MusicTop)
        {
            // Volume gains a third per second, so 0 to 0.9 takes about 2.7 s.
            _Music.Volume = MathF.Min(MusicTop, _Music.Volume + Time.DeltaTime / 3f);
            yield return null;
        }
    }
}
