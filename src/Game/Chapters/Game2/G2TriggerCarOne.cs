using Nightlatch.Game.Core;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Chapters.Game2;

/// <summary>
/// The yard fence in the car's way. It gives in three stages, each to a hit at speed 3.3 or more; after
/// each of the first two the car stops dead and must back up for another run.
/// </summary>
public sealed class G2TriggerCarOne : Behaviour
{
    public GameObject? _Zabor0_1;
    public GameObject? _Zabor0_2;
    public GameObject? _Zabor1;
    public GameObject? _Zabor2;
    public GameObject? _Zabor3;
    public GameObject? _car;
    public int State;

    public const float BreakSpeed = 3.3f;
    public const string Car = "CarPolicy";

    public override void OnTriggerEnter(Collider other) { if (other.GameObject.Name == Car) TakeObject(); }
    public override void OnTriggerStay(Collider other) { if (other.GameObject.Name == Car) TakeObject(); }
    public override void OnCollisionEnter(Collision collision) { if (collision.GameObject.Name == Car) TakeObject(); }
    public override void OnCollisionStay(Collision collision) { if (collision.GameObject.Name == Car) TakeObject(); }

    public void TakeObject()
    {
        var car = (_car ?? GameObject.Find(Car))?.GetComponent<G2PoliceCar>();
        if (car is null) return;
        // Once the fence is down the car drives over what is left without a word.
        if (State >= 3) return;
        if (car.Speed >= BreakSpeed)
        {
            switch (State)
            {
                case 0: Remove(_Zabor0_1); Remove(_Zabor0_2); _Zabor1?.SetActive(true); break;
                case 1: Remove(_Zabor1); _Zabor2?.SetActive(true); break;
                case 2: Remove(_Zabor2); _Zabor3?.SetActive(true); break;
            }
            State += 1;
            Spawn.Sound("Sound/DestrWooden", 0f, Transform.Position);
        }
        else infoboxText.Show(VariblesGlobalText.Text104);
        if (State <= 2)
        {
            car.Speed = 0f;
            car.Stop = 1;
        }
    }

    static void Remove(GameObject? go)
    {
        if (!go) return;
        go!.SetActive(false);
        EngineObject.Destroy(go);
    }
}
