namespace Nightlatch.Game.Objects.Special;

/// <summary>
/// A physics body for a while: the object falls and collides as a solid, then the body goes and the
/// object stays where it fell (a trigger box becomes a trigger again).
/// </summary>
public sealed class mRigidBody : Behaviour
{
    /// <summary>Seconds the body stays.</summary>
    public float TimerLeft;
    /// <summary>1 when the box collider was a trigger volume.</summary>
    public int StateCollider;

    Rigidbody? _body;

    public override void Start()
    {
        _body = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        var box = GetComponent<BoxCollider>();
        if (box is not null && box.IsTrigger)
        {
            StateCollider = 1;
            box.IsTrigger = false;
        }
    }

    public override void Update()
    {
        TimerLeft -= Time.DeltaTime;
        if (TimerLeft > 0f) return;
        if (StateCollider == 1)
        {
            var box = GetComponent<BoxCollider>();
            if (box is not null) box.IsTrigger = true;
        }
        if (_body is not null) Destroy(_body);
        Destroy(this);
        Enabled = false;
    }
}
