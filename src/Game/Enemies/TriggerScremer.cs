/*
 * Starts a delayed scream when the player enters: OnTriggerEnter limits how often the sequence
 * runs, _FlashLight waits and switches the sound object on, and _SoundOff marks it as used and
 * later switches it off.
 */
namespace Nightlatch.Game.Enemies;

/// <summary>A scream a moment after the player walks in; the scream itself is heard once per trigger.</summary>
public sealed class TriggerScremer : Behaviour
{
    public float _TimerInterval = 60f;
    public GameObject? _SoundScream;
    /// <summary>
    /// Game time of the last accepted entry, not a countdown.
    /// </summary>
    public float _TimerLeft;
    public int _StateSound;

    public override void Start()
    {
        // Set one interval back so the first entry counts: started at 10 s it holds -50, and
        // entering at 12 s gives 62, above 60.
        _TimerLeft = Time.GameTime - _TimerInterval;
        if (_SoundScream) _SoundScream!.SetActive(false);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        if (Time.GameTime - _TimerLeft < _TimerInterval) return;
        _TimerLeft = Time.GameTime;
        StartCoroutine(_FlashLight());
    }

    public IEnumerator _FlashLight()
    {
        yield return null;
        yield return new WaitForSeconds(Random.Range(1.2f, 2.6f));
        // Together the two waits last 1.4 to 3.2 s.
        yield return new WaitForSeconds(Random.Range(0.2f, 0.6f));
        if (_SoundScream && _StateSound == 0) _SoundScream!.SetActive(true);
        StartCoroutine(_SoundOff());
        yield return new WaitForSeconds(Random.Range(0.2f, 0.6f));
    }

    public IEnumerator _SoundOff()
    {
        _StateSound = 1;
        yield return new WaitForSeconds(10f);
        if (_SoundScream) _SoundScream!.SetActive(false);
    }
}
