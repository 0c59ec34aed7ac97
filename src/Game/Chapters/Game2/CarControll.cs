using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game2;

/// <summary>
/// The driving panel: a gas pedal and a drive/reverse selector. The pedal gathers speed by 0.2 a
/// second up to 10; released, the car slows by 1 a second. The car moves along x by the speed each
/// frame. The fence and the rear stop block one direction until the car goes the other way.
/// </summary>
public sealed class CarControll : Behaviour
{
    public Image? _PeredachaDrive;
    public Image? _PeredachReverce;
    public GameObject? _car;
    public int _skorost = 1;
    public float _speed;
    public bool _pedalGas;
    public AudioSource? _AudioSource;

    public const float Gain = 0.1f;
    public const float MaxSpeed = 10f;
    public const float Dim = 0.2f;

    G2PoliceCar? Car => _car?.GetComponent<G2PoliceCar>();

    public override void Start()
    {
        _car ??= GameObject.Find("CarPolicy");
        if (_car is null) Debug.LogWarning("CarControll: no \"CarPolicy\" in the scene");
        _AudioSource ??= _car?.GetComponent<AudioSource>();
        _Drive();
        if (_AudioSource is not null)
        {
            _AudioSource.Volume = 0f;
            if (!_AudioSource.IsPlaying) _AudioSource.Play();
        }
    }

    public void _GasDown() => _pedalGas = true;
    public void _GasUp() => _pedalGas = false;

    public void _Drive()
    {
        SetAlpha(_PeredachaDrive, 1f);
        SetAlpha(_PeredachReverce, Dim);
        _skorost = 1;
        Spawn.Sound("Sound/Action", 1f);
    }

    public void _Reverce()
    {
        SetAlpha(_PeredachaDrive, Dim);
        SetAlpha(_PeredachReverce, 1f);
        _skorost = -1;
        Spawn.Sound("Sound/Action", 1f);
    }

    static void SetAlpha(Image? image, float a)
    {
        if (image is not null) image.Color = image.Color with { A = a };
    }

    bool Blocked(G2PoliceCar car) => (car.Stop == 1 && _skorost == 1) || (car.Stop == 2 && _skorost == -1);

    public override void Update()
    {
        var car = Car;
        if (car is null) return;
        float dt = Time.DeltaTime;
        if (_pedalGas)
        {
            _speed += Gain * dt;
            if (Blocked(car))
            {
                _speed = 0f;
                return;
            }
            _speed = MathF.Min(_speed + Gain * dt, MaxSpeed);
            Move(car);
            car.Stop = 0;
        }
        else
        {
            _speed = MathF.Max(_speed - dt, 0f);
            // A car coasting against the fence or the rear stop stops there too, or it would roll through.
            if (Blocked(car)) _speed = 0f;
            Move(car);
        }
        car.Speed = _speed * 10f;
        Engine(dt);
    }

    void Move(G2PoliceCar car) => car.Transform.Position += new Vector3(_speed * _skorost, 0, 0);

    void Engine(float dt)
    {
        if (_AudioSource is null) return;
        if (_AudioSource.Volume < 1f && _speed > 0f) _AudioSource.Volume = MathF.Min(1f, _AudioSource.Volume + 5f * dt);
        if (_AudioSource.Volume > 0f && _speed <= 0f) _AudioSource.Volume = MathF.Max(0f, _AudioSource.Volume - 5f * dt);
    }
}
