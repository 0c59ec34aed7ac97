namespace Nightlatch.Content.Scenes.Bench;

/// <summary>
/// An 80 × 80 m two-storey block: rooms with doorways below, a deck above reached by stairs in the
/// west and a ramp in the east, and 60 walkers chasing moving goals: the navigation scene for --bench.
/// </summary>
public sealed class NavBench : SceneDefinition
{
    public const float Half = 40f;
    public const float UpperY = 3.5f;
    const float WallHeight = 3.3f;
    const float Door = 1.6f;

    public override string Name => "NavBench";
    public override string Description => "navigation stress: 80 × 80 m, two floors, stairs, ramp, doorways, 60 re-planning agents";

    GameObject _world = null!;

    public override void Build()
    {
        _world = new GameObject("World");
        Block("Ground", new Vector3(0, -0.25f, 0), new Vector3(2 * Half, 0.5f, 2 * Half));
        // The deck over the northern half, its top at UpperY.
        Block("Deck", new Vector3(0, UpperY - 0.1f, Half / 2), new Vector3(2 * Half, 0.2f, Half));

        // Outer walls.
        float outer = UpperY + 3.5f;
        Block("WallSouth", new Vector3(0, outer / 2, -Half - 0.2f), new Vector3(2 * Half + 0.8f, outer, 0.4f));
        Block("WallNorth", new Vector3(0, outer / 2, Half + 0.2f), new Vector3(2 * Half + 0.8f, outer, 0.4f));
        Block("WallWest", new Vector3(-Half - 0.2f, outer / 2, 0), new Vector3(0.4f, outer, 2 * Half));
        Block("WallEast", new Vector3(Half + 0.2f, outer / 2, 0), new Vector3(0.4f, outer, 2 * Half));

        // Ground floor: three walls along Z and one along X, each with four doorways.
        float[] doors = { -30, -10, 10, 30 };
        foreach (float x in new[] { -20f, 0f, 20f }) WallAlongZ(x, 0, WallHeight, -Half, Half, doors);
        WallAlongX(-20, 0, WallHeight, -Half, Half, doors);
        // Deck: two walls along Z with two doorways each.
        foreach (float x in new[] { -10f, 10f }) WallAlongZ(x, UpperY, 3f, 0, Half, new[] { 10f, 30f });

        // Stairs up the west side: 14 steps of 0.25 m, ending at the deck's edge (z = 0).
        for (int i = 0; i < 14; i++)
        {
            float top = 0.25f * (i + 1);
            float z = -0.35f * (14 - i) + 0.175f;
            Block("Step" + i, new Vector3(-34.5f, top / 2, z), new Vector3(3, top, 0.35f));
        }
        // A ramp up the east side, from the ground at z = -10 to the deck's edge.
        float angle = MathF.Atan2(UpperY, 10f);
        float length = MathF.Sqrt(UpperY * UpperY + 100f);
        var ramp = Block("Ramp", new Vector3(31.5f, UpperY / 2 - 0.1f * MathF.Cos(angle), -5 + 0.1f * MathF.Sin(angle)), new Vector3(3, 0.2f, length));
        ramp.Transform.Rotation = MathEx.Euler(-angle * MathEx.Rad2Deg, 0, 0);

        // Furniture: crates, pillars and a round boulder in the rooms.
        var rng = new System.Random(EngineContext.Current.Seed);
        for (int i = 0; i < 40; i++)
        {
            float x = -38 + (float)rng.NextDouble() * 76, z = -38 + (float)rng.NextDouble() * 76;
            if (MathF.Abs(x % 20) < 2.5f || MathF.Abs(z + 20) < 2.5f || MathF.Abs(z) < 2.5f) continue; // keep walls and doorways clear
            var crate = Block("Crate" + i, new Vector3(x, 0.5f, z), new Vector3(1.2f, 1f, 1.2f));
            crate.Transform.Rotation = MathEx.Euler(0, (float)rng.NextDouble() * 90, 0);
        }
        for (int i = 0; i < 6; i++)
        {
            var pillar = new GameObject("Pillar" + i);
            pillar.Transform.SetParent(_world.Transform);
            pillar.Transform.Position = new Vector3(-25 + i * 10, WallHeight / 2, 5);
            var c = pillar.AddComponent<CapsuleCollider>();
            c.Radius = 0.4f;
            c.Height = WallHeight;
        }
        var boulder = new GameObject("Boulder");
        boulder.Transform.SetParent(_world.Transform);
        boulder.Transform.Position = new Vector3(10, 0.2f, -30);
        boulder.AddComponent<SphereCollider>().Radius = 1.2f;

        new GameObject("NavBenchProbe").AddComponent<NavBenchProbe>();
    }

    GameObject Block(string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(_world.Transform);
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    void WallAlongZ(float x, float baseY, float height, float z0, float z1, float[] doors)
    {
        float from = z0;
        foreach (float d in doors.Append(z1 + Door / 2))
        {
            float to = MathF.Min(d - Door / 2, z1);
            if (to > from) Block("Wall", new Vector3(x, baseY + height / 2, (from + to) / 2), new Vector3(0.2f, height, to - from));
            from = d + Door / 2;
        }
    }

    void WallAlongX(float z, float baseY, float height, float x0, float x1, float[] doors)
    {
        float from = x0;
        foreach (float d in doors.Append(x1 + Door / 2))
        {
            float to = MathF.Min(d - Door / 2, x1);
            if (to > from) Block("Wall", new Vector3((from + to) / 2, baseY + height / 2, z), new Vector3(to - from, height, 0.2f));
            from = d + Door / 2;
        }
    }
}
