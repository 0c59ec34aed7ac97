/*
 * Builds the physics stress scene in one pass: a floor and a grid of box crates, then loose
 * spheres and boxes, then trigger boxes, with one seeded random generator feeding the three groups
 * in turn. Because they share it, an added or removed draw shifts the placement of whatever is
 * built later. PhysicsBenchProbe comes last and receives the extent of the grid, from which it
 * picks its ray origins.
 */
namespace Nightlatch.Content.Scenes.Bench;

/// <summary>
/// A warehouse of 2,000 static crates (the floor among them), 200 loose objects dropped into the
/// aisles and 50 trigger volumes: the physics stress scene for --bench.
/// </summary>
public sealed class PhysicsBench : SceneDefinition
{
    public const int StaticBoxes = 2000;
    public const int DynamicBodies = 200;
    public const int Triggers = 50;

    const int Columns = 40;
    const float Spacing = 2.5f;
    const int ItemLayer = 9;
    const int TriggerLayer = 11;
    const int GroundLayer = 12;

    public override string Name => "PhysicsBench";
    public override string Description => "physics stress: 2,000 static boxes, 200 bodies, 50 triggers; ray-cast benchmark";

    public override void Build()
    {
        var rng = new System.Random(EngineContext.Current.Seed);
        // Rounds up to whole rows. The floor takes one of the 2,000 boxes, so 1,999 crates need
        // (1999 + 39) / 40 = 50 rows, which makes the area 100 by 125.
        int rows = (StaticBoxes - 1 + Columns - 1) / Columns;
        float width = Columns * Spacing, depth = rows * Spacing;

        var world = new GameObject("World");
        var floor = new GameObject("Floor") { Layer = GroundLayer, Tag = "Ground" };
        floor.Transform.SetParent(world.Transform);
        floor.Transform.Position = new Vector3(width / 2f, -0.5f, depth / 2f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(width + 10f, 1f, depth + 10f);

        for (int i = 0; i < StaticBoxes - 1; i++)
        {
            int cx = i % Columns, cz = i / Columns;
            float h = 0.5f + (float)rng.NextDouble() * 2.5f;
            var crate = new GameObject("Crate" + i);
            crate.Transform.SetParent(world.Transform);
            // Half the height as Y stands the crate on the floor, whose top face is at 0.
            crate.Transform.Position = new Vector3(cx * Spacing + 0.5f, h / 2f, cz * Spacing + 0.5f);
            crate.Transform.Rotation = MathEx.Euler(0, (float)rng.NextDouble() * 90f, 0);
            crate.AddComponent<BoxCollider>().Size = new Vector3(1f, h, 1f);
        }

        // Loose objects fall into the aisles (between the crate columns) and come to rest.
        for (int i = 0; i < DynamicBodies; i++)
        {
            // PhysicsBenchProbe.Mask leaves out layer 9 by number, so the two must change
            // together.
            var item = new GameObject("Item" + i) { Layer = ItemLayer, Tag = "Item" };
            // A turned crate reaches at most 0.71 from its centre, so column 0 ends near X = 1.21
            // and an item at 1.35 is centred in the aisle.
            item.Transform.Position = new Vector3(
                (rng.Next(Columns) + 0.5f) * Spacing + 0.1f, 2f + (float)rng.NextDouble() * 6f, (float)rng.NextDouble() * depth);
            if (i % 2 == 0) item.AddComponent<SphereCollider>().Radius = 0.25f;
            else item.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
            item.AddComponent<Rigidbody>().Mass = 1f + i % 3;
        }

        for (int i = 0; i < Triggers; i++)
        {
            var zone = new GameObject("Zone" + i) { Layer = TriggerLayer };
            zone.Transform.Position = new Vector3((rng.Next(Columns) + 0.5f) * Spacing + 0.1f, 1f, (float)rng.NextDouble() * depth);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(1.2f, 2f, 3f);
            box.IsTrigger = true;
        }

        var bench = new GameObject("PhysicsBenchProbe");
        bench.AddComponent<PhysicsBenchProbe>().Area = new Vector3(width, 3f, depth);
    }
}
