namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>
/// The course's controller: the chapter clock and death count, the drums, and the orders given to the
/// whole crowd of contestants at once.
/// </summary>
public sealed class GS_Controller : Behaviour
{
    public AudioSource? _Barabani;
    public GS_Boy[] _Bots = Array.Empty<GS_Boy>();
    public Component? _FirstPersonControllerS;
    public GameObject? _FirstPersonController;
    /// <summary>1 once the glass bridge has started; nothing reads it.</summary>
    public int _State;

    /// <summary>Seconds since the course began, deaths and cut-scenes included.</summary>
    public static float _GameSquidTime;
    /// <summary>Deaths in this run of the course.</summary>
    public static int _GameSquidDeath;

    public override void Start()
    {
        if (_Barabani is not null) _Barabani.Volume = 0f;
        _FirstPersonController = _FirstPersonControllerS ? _FirstPersonControllerS!.GameObject : null;
        _GameSquidTime = 0f;
        _GameSquidDeath = 0;
    }

    public override void Update() => _GameSquidTime += Time.DeltaTime;

    /// <summary>Gives every contestant still in the scene the same state.</summary>
    public void _ChangeStateBots(int _SetState)
    {
        foreach (var bot in _Bots)
            if (bot) bot._State = _SetState;
    }

    public void _BarabaniOn() => StartCoroutine(FadeDrumsIn());

    public void _BarabaniOff() => StartCoroutine(FadeDrumsOut());

    IEnumerator FadeDrumsIn()
    {
        if (_Barabani is null) yield break;
        if (!_Barabani.IsPlaying) _Barabani.Play();
        while (_Barabani.Volume < 1f)
        {
            _Barabani.Volume = MathF.Min(1f, _Barabani.Volume + Time.DeltaTime);
            yield return null;
        }
    }

    IEnumerator FadeDrumsOut()
    {
        if (_Barabani is null) yield break;
        while (_Barabani.Volume > 0f)
        {
            _Barabani.Volume = MathF.Max(0f, _Barabani.Volume - Time.DeltaTime);
            yield return null;
        }
    }
}
