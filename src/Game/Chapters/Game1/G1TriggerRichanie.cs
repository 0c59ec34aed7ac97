using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game1;

/// <summary>A growl from somewhere in the dark, the first time the player passes; the hunt is on.</summary>
public sealed class G1TriggerRichanie : Behaviour
{
    public const string GrowlSound = "Sound/G1_richanie";

    bool _fired;

    public override void OnTriggerEnter(Collider other) => Touch(other?.GameObject);

    public override void OnCollisionEnter(Collision collision) => Touch(collision?.GameObject);

    void Touch(GameObject? other)
    {
        if (other is null || !other.CompareTag("Player")) return;
        TakeObject();
    }

    public void TakeObject()
    {
        // Removal waits for the end of the frame; a second touch in the same frame must not growl again.
        if (_fired) return;
        _fired = true;
        VariblesGlobal.GamePause = false;
        Spawn.Sound(GrowlSound, 8f, Transform.Position);
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
