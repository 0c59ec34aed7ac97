using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game2;

/// <summary>
/// The alarm trap before the grate: until the alarm code is entered, each time the player steps in the
/// grate drops shut; the siren sounds only the first time.
/// </summary>
public sealed class G2TriggerReshetka : Behaviour
{
    public GameObject? Door;
    public bool _AlarmSoundState;

    public const float GrateDown = 2.2f;

    public override void OnTriggerEnter(Collider other) { if (other.GameObject.CompareTag("Player")) TakeObject(); }
    public override void OnCollisionEnter(Collision collision) { if (collision.GameObject.CompareTag("Player")) TakeObject(); }

    public void TakeObject()
    {
        if (VariblesGlobal.G2_password_enter) return;
        if (!_AlarmSoundState)
        {
            _AlarmSoundState = true;
            Spawn.Sound("Sound/AlarmSound", 2f, Transform.Position);
            Spawn.Sound("Sound/KageSound", 2f, Transform.Position);
        }
        if (Door is null) return;
        var p = Door.Transform.Position;
        Door.Transform.Position = new Vector3(p.X, GrateDown, p.Z);
    }
}
