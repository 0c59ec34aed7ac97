/*
 * Gives the body in DogKick a single push at start, along its right, left, forward or back axis;
 * with no object or no Rigidbody it stays as it fell.
 */
namespace Nightlatch.Game.Enemies;

/// <summary>Tips the fallen body over in a random direction.</summary>
public sealed class DogDead : Behaviour
{
    public GameObject? DogKick;

    public const float KickForce = 300f;

    public override void Start()
    {
        int r = Random.Range(0, 4);
        var body = DogKick ? DogKick!.GetComponent<Rigidbody>() : null;
        if (body is null) return;
        var t = DogKick!.Transform;
        var direction = r switch { 0 => t.Right, 1 => -t.Right, 2 => t.Forward, _ => -t.Forward };
        body.AddForce(direction * KickForce);
    }
}
