using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game2After;

/// <summary>The place on the road where the car pulls up and the engine dies.</summary>
public sealed class G2_A_Trigger : Behaviour
{
    public const string Car = "CarPolicy";

    bool _done;

    public override void OnTriggerEnter(Collider other) { if (other.GameObject.Name == Car) TakeObject(other.GameObject); }
    public override void OnCollisionEnter(Collision collision) { if (collision.GameObject.Name == Car) TakeObject(collision.GameObject); }

    public void TakeObject(GameObject _Car)
    {
        var car = _Car.GetComponent<G2_A_Car>();
        if (car is null) return;
        car._State = 1;
        // The engine dies once, however often the car touches the spot.
        if (_done) return;
        _done = true;
        Spawn.Sound("Sound/engineOff", 3f, _Car.Transform.Position);
    }
}
