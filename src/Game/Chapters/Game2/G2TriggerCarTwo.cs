/*
 * Sets the police car's Stop to 2 whenever an object named "CarPolicy" enters or stays in this
 * trigger or collision, so the value is written again for as long as contact lasts.
 */
namespace Nightlatch.Game.Chapters.Game2;

/// <summary>The stop behind the car: reversing into it blocks further reversing.</summary>
public sealed class G2TriggerCarTwo : Behaviour
{
    public GameObject? _car;

    public const string Car = "CarPolicy";

    public override void OnTriggerEnter(Collider other) { if (other.GameObject.Name == Car) TakeObject(); }
    public override void OnTriggerStay(Collider other) { if (other.GameObject.Name == Car) TakeObject(); }
    public override void OnCollisionEnter(Collision collision) { if (collision.GameObject.Name == Car) TakeObject(); }
    public override void OnCollisionStay(Collision collision) { if (collision.GameObject.Name == Car) TakeObject(); }

    public void TakeObject()
    {
        // A car assigned to _car wins over the lookup by name; if neither yields a G2PoliceCar,
        // the contact does nothing.
        var car = (_car ?? GameObject.Find(Car))?.GetComponent<G2PoliceCar>();
        if (car is not null) car.Stop = 2;
    }
}
