using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game2After;

/// <summary>
/// The police car on the night road ("CarPolicy"): it gathers speed slowly (0.05 a second, a step per
/// frame along z) until the stopping point, then slows by 0.3 a second to a stop while its engine
/// fades; four seconds later the second camera takes over.
/// </summary>
public sealed class G2_A_Car : Behaviour
{
    /// <summary>0 driving, 1 stop requested, 2 stopping.</summary>
    public int _State;
    public float _Speed;
    public float _Speed_delta;
    public Vector3 _Position;
    public AudioSource? _AudioSource;
    public GameObject? _CameraTwo;

    public const float Gather = 0.05f;
    public const float Brake = -0.3f;
    public const float CameraAfter = 4f;
    public const float FadeSeconds = 3f;

    public override void Start()
    {
        _Position = Transform.Position;
        _Speed_delta = Gather;
        _AudioSource ??= GetComponent<AudioSource>();
        _CameraTwo ??= GameObject.Find("CameraTwo");
        _CameraTwo?.SetActive(false);
        Fade();
    }

    static void Fade()
    {
        var fade = Spawn.UnderCanvas("UI/PanelBlackWhite");
        if (fade is not null) EngineObject.Destroy(fade, FadeSeconds);
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        if (_State == 1)
        {
            _State = 2;
            _Speed_delta = Brake;
            StartCoroutine(SecondCamera());
        }
        if (_State == 2 && _AudioSource is not null) _AudioSource.Volume = MathF.Max(0f, _AudioSource.Volume - 2f * dt);
        _Speed = MathF.Max(_Speed + dt * _Speed_delta, 0f);
        _Position.Z += _Speed;
        Transform.Position = _Position;
    }

    IEnumerator SecondCamera()
    {
        yield return new WaitForSeconds(CameraAfter);
        _CameraTwo?.SetActive(true);
        Fade();
    }
}
