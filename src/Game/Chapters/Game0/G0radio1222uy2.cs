using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game0;

/// <summary>The living-room radio: it plays from the start; each tap mutes it or brings it back to full volume.</summary>
public sealed class G0radio1222uy2 : Behaviour, ITakeObject
{
    public AudioSource? Music;
    public bool State = true;
    public float Volume = 1f;

    public override void Start() => Music ??= GetComponent<AudioSource>() ?? GetComponentInChildren<AudioSource>();

    public void TakeObject()
    {
        Spawn.Sound("Sound/Action", 1f, Transform.Position);
        Volume = State ? 0f : 1f;
        if (Music is not null) Music.Volume = Volume;
        State = !State;
    }
}
