using Nightlatch.Engine.Audio;
using Nightlatch.Game.Core;

namespace Nightlatch.Content.Templates.Objects.Fear;

/// <summary>
/// Keeps the player's footsteps from sounding like one sample: between two steps it deals the soft-ground
/// slots again from four takes, and gives the next step a slightly different pitch and level.
/// </summary>
public sealed class StepVariation : Behaviour
{
    public const float PitchSpread = 0.06f;
    public const float LevelSpread = 0.12f;

    FPSController? _fps;
    AudioSource? _steps;
    float _baseVolume;
    Vector3 _lastStep;
    float _untilTune = -1f;
    /// <summary>The takes the two soft-ground slots are dealt from.</summary>
    public AudioClip[] GroundTakes = Array.Empty<AudioClip>();
    readonly System.Random _dice = new(3131);

    public override void Start()
    {
        _fps = GetComponent<FPSController>();
        _steps = _fps?.m_AudioSource;
        _baseVolume = _steps?.Volume ?? 1f;
        _lastStep = _fps?.PositionOldStep ?? Vector3.Zero;
        Deal();
        Tune();
    }

    public override void LateUpdate()
    {
        if (_fps is null) return;
        // The controller moves its last-step mark when it plays a step: once that step has sounded, deal
        // the next one's takes and tune it (a change of pitch mid-step would be heard).
        if (_fps.PositionOldStep != _lastStep)
        {
            _lastStep = _fps.PositionOldStep;
            _untilTune = 0.25f;
        }
        if (_untilTune >= 0f && (_untilTune -= Time.DeltaTime) < 0f)
        {
            Deal();
            Tune();
        }
    }

    void Tune()
    {
        if (_steps is null) return;
        _steps.Pitch = 1f + PitchSpread * (2f * (float)_dice.NextDouble() - 1f);
        _steps.Volume = _baseVolume * (1f - LevelSpread * (float)_dice.NextDouble());
    }

    void Deal()
    {
        var clips = _fps?.m_FootstepSounds;
        if (clips is null || clips.Length < 6 || GroundTakes.Length < 2) return;
        int a = _dice.Next(GroundTakes.Length);
        int b = (a + 1 + _dice.Next(GroundTakes.Length - 1)) % GroundTakes.Length;
        clips[4] = GroundTakes[a];
        clips[5] = GroundTakes[b];
    }
}
