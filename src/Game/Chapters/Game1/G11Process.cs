using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;

namespace Nightlatch.Game.Chapters.Game1;

/// <summary>
/// The hunt beyond the works: the player runs on the drink's boost all the time, and the hunting dog
/// always knows where he is, unless he hides (or the dog is busy killing, eating or fleeing a firecracker).
/// </summary>
public sealed class G11Process : Behaviour
{
    public GameObject? mDog;

    public const int Called = 5;

    public override void Start() => mDog = GameObject.Find("DogHunter");

    public override void Update()
    {
        VariblesGlobal.EnergyClick = true;
        var dog = mDog ? mDog!.GetComponent<DogHunter>() : null;
        if (dog is null || !dog.IsActiveAndEnabled) return;
        // A dog running from a firecracker is left to run: calling it back at once would make the
        // firecracker do nothing in the one place the dog is always on the player's trail.
        if (dog.State is 2 or 21 or 3 or 4 || VariblesGlobal.PlayerHide) return;
        dog.State = Called;
    }
}
