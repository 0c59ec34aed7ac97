using Nightlatch.Engine.Audio;

namespace Nightlatch.Game.Shell;

/// <summary>A promotional sound: plays for 4 s at its volume, fades over the last 6 s, gone after 10 s.</summary>
public sealed class SoundPromo : Behaviour
{
    public float TimerLeft = 10f;
    public AudioSource? Audio;

    public override void Start() => Audio = GetComponent<AudioSource>();

    public override void Update()
    {
        TimerLeft -= Time.DeltaTime;
        if (TimerLeft <= 0f)
        {
            GameObject.SetActive(false);
            Destroy(GameObject);
        }
        if (TimerLeft <= 6f && Audio is not null) Audio.Volume -= Time.DeltaTime / 5f;
    }
}
