using Nightlatch.Engine.Audio;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;

namespace Nightlatch.Content.Templates.Objects.Fear;

/// <summary>
/// What the dog says: a low growl the moment it notices the player, barks while it runs him down,
/// and now and then a growl from the dark while it prowls near. Only listens to the dog's state: it
/// changes nothing of how the dog hunts.
/// </summary>
public sealed class DogVoice : Behaviour
{
    public AudioClip? Growl;
    public AudioClip? Bark;
    /// <summary>Prowling growls are heard only this near the listener.</summary>
    public float ProwlRange = 14f;

    Dog? _dog;
    AudioSource? _voice;
    bool _chasing;
    float _untilBark, _untilProwl;
    // Its own dice: the dog's voice must not shift the game's seeded random choices.
    readonly System.Random _dice = new(4242);

    public static DogVoice Attach(GameObject dog, AudioClip? growl, AudioClip? bark)
    {
        var v = dog.AddComponent<DogVoice>();
        v.Growl = growl;
        v.Bark = bark;
        return v;
    }

    public override void Start()
    {
        _dog = GetComponent<Dog>();
        _voice = GameObject.AddComponent<AudioSource>();
        _voice.SpatialBlend = 1f;
        _voice.MaxDistance = 30f;
        _voice.Volume = 0.9f;
        _untilProwl = Wait(10f);
    }

    public override void Update()
    {
        if (_dog is null || _voice is null) return;
        bool busy = _dog.State is 21 or 666 or 3 || VariblesGlobal.PlayerDead;
        bool chasing = VariblesGlobal.DogSee && !busy;
        float dt = Time.DeltaTime;
        if (chasing && !_chasing)
        {
            Say(Growl, 1f);
            _untilBark = 0.9f + Wait(0.6f);
        }
        else if (chasing && (_untilBark -= dt) <= 0f)
        {
            Say(Bark, 0.95f + 0.1f * (float)_dice.NextDouble());
            _untilBark = 1.4f + Wait(1.6f);
        }
        else if (!chasing && !busy && (_untilProwl -= dt) <= 0f)
        {
            _untilProwl = 9f + Wait(14f);
            var ear = EngineContext.Current.System<AudioSystem>().Listener;
            if (ear is not null && Vector3.Distance(ear.Transform.Position, Transform.Position) < ProwlRange) Say(Growl, 0.9f);
        }
        _chasing = chasing;
    }

    void Say(AudioClip? clip, float pitch)
    {
        if (clip is null || _voice is null) return;
        _voice.Pitch = pitch;
        _voice.PlayOneShot(clip);
    }

    float Wait(float spread) => spread * (float)_dice.NextDouble();
}
