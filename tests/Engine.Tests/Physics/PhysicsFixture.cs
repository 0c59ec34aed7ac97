namespace Nightlatch.Engine.Tests.Physics;

using Physics = Nightlatch.Engine.Physics.Physics;

/// <summary>A fresh engine with its physics world, a few builders and a clock that advances N seconds.</summary>
internal sealed class PhysicsFixture
{
    public PhysicsFixture(int seed = 7)
    {
        Context = EngineContext.Reset(seed);
        Loop = new GameLoop(Context);
    }

    public EngineContext Context { get; }
    public GameLoop Loop { get; }
    public PhysicsWorld World => Context.System<PhysicsWorld>();

    /// <summary>Advances the given seconds in frames of one fixed step.</summary>
    public void RunSeconds(float seconds) => Loop.RunSeconds(seconds, Context.Time.FixedDeltaTime);

    public void Steps(int fixedSteps) => Loop.Run(fixedSteps, Context.Time.FixedDeltaTime);

    public static GameObject Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false, string tag = "Untagged")
    {
        var go = new GameObject(name) { Layer = layer, Tag = tag };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    public static GameObject Floor(float y = 0f) => Box("Floor", new Vector3(0, y - 0.5f, 0), new Vector3(40, 1, 40), tag: "Ground");

    public static GameObject Ball(string name, Vector3 position, float radius = 0.25f, float mass = 1f, string tag = "Untagged")
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return go;
    }

    /// <summary>A player-sized controller standing with its feet at the position.</summary>
    public static CharacterController Player(Vector3 feet, string name = "FPSController")
    {
        var go = new GameObject(name) { Tag = "Player" };
        go.Transform.Position = feet;
        var cc = go.AddComponent<CharacterController>();
        cc.Height = 2f;
        cc.Radius = 0.4f;
        cc.Center = new Vector3(0, 1, 0);
        cc.StepOffset = 0.3f;
        return cc;
    }

    /// <summary>Moves the controller at a speed (units per second) with gravity for the given seconds.</summary>
    public void Walk(CharacterController cc, Vector3 speed, float seconds, bool gravity = true)
    {
        var mover = cc.GameObject.GetComponent<Walker>() ?? cc.GameObject.AddComponent<Walker>();
        mover.Speed = speed;
        mover.Gravity = gravity;
        RunSeconds(seconds);
        mover.Speed = Vector3.Zero;
    }
}

/// <summary>Drives a controller each frame, as a first-person script would.</summary>
internal sealed class Walker : Behaviour
{
    public Vector3 Speed;
    public bool Gravity = true;
    float _fall;

    public override void Update()
    {
        var cc = GetComponent<CharacterController>();
        if (cc is null || !cc.Enabled) return;
        float dt = Time.DeltaTime;
        _fall = cc.IsGrounded ? -1f : _fall - 9.81f * dt;
        var delta = Speed * dt;
        if (Gravity) delta.Y += _fall * dt;
        cc.Move(delta);
    }
}

/// <summary>Writes every trigger and collision report it gets, with the other object's name and tag.</summary>
internal sealed class ReportLog : Behaviour
{
    public readonly List<string> Lines = new();

    public override void OnTriggerEnter(Collider other) => Lines.Add($"TriggerEnter {other.Name} {other.Tag}");
    public override void OnTriggerStay(Collider other) => Lines.Add($"TriggerStay {other.Name} {other.Tag}");
    public override void OnTriggerExit(Collider other) => Lines.Add($"TriggerExit {other.Name} {other.Tag}");
    public override void OnCollisionEnter(Collision c) => Lines.Add($"CollisionEnter {c.GameObject.Name} {c.GameObject.Tag}");
    public override void OnCollisionStay(Collision c) => Lines.Add($"CollisionStay {c.GameObject.Name} {c.GameObject.Tag}");
    public override void OnCollisionExit(Collision c) => Lines.Add($"CollisionExit {c.GameObject.Name} {c.GameObject.Tag}");

    public int Count(string prefix) => Lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));
    /// <summary>The reports without the stays, in order.</summary>
    public List<string> Changes => Lines.Where(l => !l.Contains("Stay")).ToList();
}
