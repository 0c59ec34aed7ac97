namespace Nightlatch.Engine.Tests.Navigation;

/// <summary>Small levels made of box colliders, and a loop to run agents in them.</summary>
internal sealed class NavFixture
{
    public readonly EngineContext Context = EngineContext.Reset(7);
    public GameLoop Loop => _loop ??= new GameLoop(Context);
    GameLoop? _loop;

    public NavMeshSystem Nav => Context.System<NavMeshSystem>();

    public GameObject Box(string name, Vector3 center, Vector3 size, Vector3? euler = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = center;
        if (euler is { } e) go.Transform.Rotation = MathEx.Euler(e);
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>A square floor whose top is at height y.</summary>
    public NavFixture Floor(float size = 20, float y = 0, float x = 0, float z = 0)
    {
        Box("Floor", new Vector3(x, y - 0.1f, z), new Vector3(size, 0.2f, size));
        return this;
    }

    /// <summary>A wall across the floor along Z at the given x, with an opening of the width centred on gapZ (none when width is 0).</summary>
    public NavFixture WallAcross(float x, float gapZ, float gapWidth, float half = 10, float height = 3)
    {
        float lo = gapZ - gapWidth / 2, hi = gapZ + gapWidth / 2;
        if (gapWidth <= 0) { lo = hi = half; }
        if (lo > -half) Box("Wall", new Vector3(x, height / 2, (-half + lo) / 2), new Vector3(0.2f, height, lo + half));
        if (hi < half) Box("Wall", new Vector3(x, height / 2, (hi + half) / 2), new Vector3(0.2f, height, half - hi));
        return this;
    }

    /// <summary>Steps rising along +X from x0, each rise high and run deep, the full width across Z.</summary>
    public NavFixture Stairs(float x0, int steps, float rise, float run, float width = 3)
    {
        for (int i = 0; i < steps; i++)
        {
            float top = rise * (i + 1);
            Box("Step", new Vector3(x0 + run * (i + 0.5f), top / 2, 0), new Vector3(run, top, width));
        }
        return this;
    }

    public NavMeshAgent Agent(Vector3 at, int type = NavMeshAgentTypes.Small, float speed = 3.5f)
    {
        var go = new GameObject("Agent");
        go.Transform.Position = at;
        var a = go.AddComponent<NavMeshAgent>();
        a.AgentType = type;
        a.Speed = speed;
        return a;
    }

    public NavMeshPath Path(Vector3 from, Vector3 to, int type = NavMeshAgentTypes.Small)
    {
        var path = new NavMeshPath();
        NavMesh.CalculatePath(from, to, path, type);
        return path;
    }

    public void Run(float seconds) => Loop.RunSeconds(seconds);

    public static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
