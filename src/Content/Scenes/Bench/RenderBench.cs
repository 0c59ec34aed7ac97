/*
 * Fills a closed hall with static meshes up to a fixed total, so that the render load stays the
 * same from run to run. Build hangs the lamps first and counts the static renderers they bring,
 * then sends the shell, pillars, shelving and wall goods through the local function Add, which
 * raises that count and refuses meshes once it reaches StaticMeshes. The last loop makes up
 * whatever the earlier stages leave over, so adding to one of them shortens it. The camera and HUD
 * follow and are not counted.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.Scenes.Demo;
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Content.Scenes.Bench;

/// <summary>
/// The render benchmark: a store room of 1,500 static meshes (walls, pillars, shelving, crates,
/// barrels, sacks), six lights, fog and a full HUD, seen by a camera that slowly pans.
/// </summary>
public sealed class RenderBench : SceneDefinition
{
    public override string Name => "RenderBench";
    public override string Description => "render benchmark: 1,500 static meshes, 6 lights, fog and a full HUD";

    public const int StaticMeshes = 1500;
    const float Size = 32f, Height = 5f;

    public override void Build()
    {
        RenderSettings.AmbientColor = new Color(0.1f, 0.1f, 0.12f);
        RenderSettings.SkyColor = new Color(0.02f, 0.02f, 0.03f);
        RenderSettings.FogColor = new Color(0.03f, 0.03f, 0.04f);
        RenderSettings.FogDensity = 0.06f;

        var world = new GameObject("World").Transform;
        // The lamps' flex and holder count among the static meshes.
        var colors = new[] { new Color(1f, 0.8f, 0.55f), new Color(1f, 0.7f, 0.45f), new Color(0.6f, 0.7f, 1f) };
        for (int i = 0; i < 6; i++)
        {
            // Gives two rows of three lamps: i = 0 to 2 hang at X = -10, 0 and 10 with Z = -11.2,
            // and i = 3 to 5 repeat those X values at Z = 0.3.
            var bulb = DemoFurniture.HangingBulb(world, new Vector3(-10f + (i % 3) * 10f, Height, i < 3 ? -11.2f : 0.3f), colors[i % 3], 13f, 2.2f);
            if (i == 1) bulb.AddComponent<FlickeringBulb>();
        }

        // Must run after the lamps and before the first Add, since it is the starting value of the
        // budget. The bulbs are built as non-static and stay out of it.
        int count = world.GameObject.GetComponentsInChildren<MeshRenderer>().Count(r => r.Static);
        void Add(Mesh mesh, Material mat, Vector3 at, float yaw = 0)
        {
            // Ignoring surplus calls here lets a caller finish a bay without checking the total
            // itself. The mesh argument has already been evaluated by then, which is why the outer
            // loops test the count too.
            if (count >= StaticMeshes) return;
            SceneKit.Part("Static" + count, world, mesh, mat, at, new Vector3(0, yaw, 0));
            count++;
        }

        // Half the hall: the walls are centred on plus and minus 16, while floor and ceiling are
        // shifted by half their thickness to put their inner faces at 0 and Height.
        float h = Size / 2;
        Add(PrimitiveMeshes.Box(Size, 0.2f, Size), MaterialLibrary.Concrete, new Vector3(0, -0.1f, 0));
        Add(PrimitiveMeshes.Box(Size, 0.2f, Size), MaterialLibrary.Plaster, new Vector3(0, Height + 0.1f, 0));
        Add(PrimitiveMeshes.Box(Size, Height, 0.3f), MaterialLibrary.Brick, new Vector3(0, Height / 2, h));
        Add(PrimitiveMeshes.Box(Size, Height, 0.3f), MaterialLibrary.Brick, new Vector3(0, Height / 2, -h));
        Add(PrimitiveMeshes.Box(0.3f, Height, Size), MaterialLibrary.Brick, new Vector3(-h, Height / 2, 0));
        Add(PrimitiveMeshes.Box(0.3f, Height, Size), MaterialLibrary.Brick, new Vector3(h, Height / 2, 0));

        // Pillars on a grid, each with a rusty collar.
        for (int x = -2; x <= 2; x++)
            for (int z = -2; z <= 2; z++)
            {
                var p = new Vector3(x * 6f, Height / 2, z * 6f);
                Add(PrimitiveMeshes.Box(0.5f, Height, 0.5f), MaterialLibrary.Concrete, p);
                // The collar is 0.1 wider than the pillar, so it stands out 0.05 on each side
                // instead of sharing its faces.
                Add(PrimitiveMeshes.Box(0.6f, 0.2f, 0.6f), MaterialLibrary.Rust, new Vector3(p.X, Height - 0.4f, p.Z));
            }

        // Rows of shelving, loaded with crates, boxes and jars until the count is reached.
        var rng = new System.Random(1234);
        // A full bay is 2 uprights and 3 levels of 1 board and 4 goods, 17 meshes. The 72 bays add
        // 1,224 to the 12 lamp parts, 6 shell parts and 50 pillar parts, giving 1,292 and leaving
        // 208 for the last loop.
        for (int row = 0; row < 8 && count < StaticMeshes; row++)
        {
            float z = -13f + row * 3.6f;
            for (int bay = 0; bay < 9 && count < StaticMeshes; bay++)
            {
                float x = -12f + bay * 3f;
                Add(PrimitiveMeshes.Box(0.08f, 2.4f, 0.8f), MaterialLibrary.Rust, new Vector3(x - 1.3f, 1.2f, z));
                Add(PrimitiveMeshes.Box(0.08f, 2.4f, 0.8f), MaterialLibrary.Rust, new Vector3(x + 1.3f, 1.2f, z));
                for (int level = 0; level < 3; level++)
                {
                    float y = 0.3f + level * 0.8f;
                    Add(PrimitiveMeshes.Box(2.7f, 0.05f, 0.8f), MaterialLibrary.FloorBoards, new Vector3(x, y, z));
                    for (int k = 0; k < 4; k++)
                    {
                        float s = 0.3f + (float)rng.NextDouble() * 0.25f;
                        // The board is 0.05 thick, so its top is at y + 0.025, and half the item's
                        // height is added to rest it there. The flatter shapes below replace Y
                        // because they are 0.8 and 0.6 of s tall.
                        var at = new Vector3(x - 1f + k * 0.65f, y + 0.025f + s / 2, z + ((float)rng.NextDouble() - 0.5f) * 0.2f);
                        switch (rng.Next(4))
                        {
                            case 0: Add(PrimitiveMeshes.Box(s, s, s), MaterialLibrary.Furniture, at, rng.Next(-15, 15)); break;
                            case 1: Add(PrimitiveMeshes.Box(s * 1.2f, s * 0.8f, s), MaterialLibrary.Paper, at with { Y = y + 0.025f + s * 0.4f }, rng.Next(-15, 15)); break;
                            case 2: Add(PrimitiveMeshes.Cylinder(s * 0.35f, s, 8), MaterialLibrary.Metal, at); break;
                            default: Add(PrimitiveMeshes.Box(s, s * 0.6f, s * 0.8f), MaterialLibrary.Fabric, at with { Y = y + 0.025f + s * 0.3f }); break;
                        }
                    }
                }
            }
        }
        // Whatever is left: barrels and sacks along the walls.
        for (int i = 0; count < StaticMeshes; i++)
        {
            float t = (i % 120) / 120f * Size - h + 0.6f;
            // Each run of 120 goes to one wall, and each 480 starts a layer 0.9 higher, the height
            // of one piece. For i = 130, 130 / 120 % 4 = 1 picks the wall at -h, in the bottom
            // layer.
            var at = (i / 120 % 4) switch
            {
                0 => new Vector3(t, 0.45f + (i / 480) * 0.9f, h - 0.7f),
                1 => new Vector3(t, 0.45f + (i / 480) * 0.9f, -h + 0.7f),
                2 => new Vector3(-h + 0.7f, 0.45f + (i / 480) * 0.9f, t),
                _ => new Vector3(h - 0.7f, 0.45f + (i / 480) * 0.9f, t),
            };
            if (i % 2 == 0) Add(PrimitiveMeshes.Cylinder(0.3f, 0.9f, 10), MaterialLibrary.Rust, at);
            else Add(PrimitiveMeshes.Box(0.5f, 0.9f, 0.4f), MaterialLibrary.Cloth, at, i * 17 % 30);
        }

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        // Midway between the first two shelf rows, at Z = -13 and -9.4, and just short of their
        // first bay.
        cam.Transform.Position = new Vector3(-14.2f, 1.7f, -11.2f);
        cam.AddComponent<Camera>().FieldOfView = 65f;
        cam.AddComponent<BenchPan>().Yaw = 90f;

        BenchHud.Build();
    }
}
