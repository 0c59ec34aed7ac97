/*
 * Plays a sound on touch: trigger and collision events both pass through the tag check in Touched
 * to TakeObjectBot, which applies the interval.
 */
namespace Nightlatch.Game.Enemies;

/// <summary>Plays its sound when the player or an enemy steps on it, at most every 10 s.</summary>
public sealed class TriggerSound : Behaviour
{
    public AudioSource? m_AudioSource;
    public float _TimerLeft;

    public const float Interval = 10f;

    public override void Start()
    {
        // Counting from the start keeps it silent for the first 10 s.
        _TimerLeft = Time.GameTime;
        m_AudioSource ??= GetComponent<AudioSource>();
    }

    public override void OnTriggerEnter(Collider other) => Touched(other.GameObject);

    public override void OnCollisionEnter(Collision collision) => Touched(collision.GameObject);

    void Touched(GameObject other)
    {
        if (other.CompareTag("Bot") || other.CompareTag("Player")) TakeObjectBot();
    }

    public void TakeObjectBot()
    {
        // Touches inside the interval leave the time alone, so they do not prolong the silence.
        if (Time.GameTime - _TimerLeft < Interval) return;
        m_AudioSource?.Play();
        _TimerLeft = Time.GameTime;
    }
}
