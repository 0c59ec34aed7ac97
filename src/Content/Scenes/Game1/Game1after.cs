/*
 * Sets up the wood scene: Build applies the night look, creates the player's rig, and hangs
 * ground, buildings, trees and markers under the rig's world transform. It then adds the exit
 * trigger, the firecracker on its barrel, the hunter and the G11Process object. Positions come
 * mostly from WoodLayout, but the patrol, the firecracker and the clearings in Trees are written
 * out here and have to be kept in step with the buildings by hand.
 */
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Scenes.Enemy;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Chapters.Game1;
using Nightlatch.Game.Chapters.Game1.Autoplay;
using W = Nightlatch.Content.Scenes.Game1.WoodLayout;

namespace Nightlatch.Content.Scenes.Game1;

/// <summary>
/// Chapter 1 goes on in the overgrown wood behind the works, where the hunting dog always knows where
/// the player is unless he hides. Through the barn and the stable row, one door of each pair, to the
/// road out ("G11Trigger"), which leads to the closing scene.
/// </summary>
public sealed class Game1after : SceneDefinition
{
    public override string Name => "Game1after";
    public override string Description => "chapter 1 continued: the wood, the barn and stable doors, the hunting dog on the player's trail";

    /// <summary>
    /// Three points lie north of the stable, three between stable and barn, and three south of the
    /// barn, so the round covers every strip. They keep clear of both building rows.
    /// </summary>
    static readonly Vector3[] Patrol =
    {
        new(14f, 0, 30f), new(-12f, 0, 30f), new(0f, 0, 26f), new(-15f, 0, 9f), new(15f, 0, 5f), new(0f, 0, 9f),
        new(-14f, 0, -12f), new(14f, 0, -14f), new(0f, 0, -16f),
    };

    /// <summary>
    /// The debug flag is read when the callback runs on the player object, not when this property
    /// is read.
    /// </summary>
    public override Action<GameObject>? ScriptedPlayer => o => o.AddComponent<G1Autoplay>().Trace = Game.Core.VariblesGlobal._DEBUG;

    public override void Build()
    {
        WorksLook.WoodNight();
        var rig = ChapterRig.Build(W.SpawnPlayer, 0f, W.BoySpot);
        var w = rig.World.Transform;
        WorksLook.Moon(w, 0.6f);
        Ground(w);
        WoodBuildings.Build(w);
        Trees(w);

        var points = Kit.Group("Points", w, Vector3.Zero).Transform;
        for (int i = 0; i < Patrol.Length; i++) Game1Points.Point("DogPoint" + i, points, Patrol[i], "DogPoint");
        Game1Points.Point("SpawnPlayer", points, W.SpawnPlayer, "Untagged");
        Game1Points.Point("DogPointSpawn", points, W.DogPointSpawn, "Untagged");

        var leave = Kit.Group("G11Trigger", w, W.ExitTrigger + new Vector3(0, 1.5f, 0));
        var box = leave.AddComponent<BoxCollider>();
        // Raised by 1.5, the 3 m box reaches from the ground up. It covers x -4 to 4 and starts at
        // z 36.25, short of the gate at z 39.
        box.Size = new Vector3(8f, 3f, 1.5f);
        box.IsTrigger = true;
        leave.AddComponent<G11Trigger>();

        var item = EngineObject.Instantiate(Resources.Load("Objects/Items/Firecracker"), new Vector3(-7.4f, 0.92f, -23.4f), MathEx.Euler(0, 30, 0), w);
        // A missing firecracker is just logged; the barrel and the rest of the level are still
        // built.
        if (item is null) Debug.LogWarning("Game1after: no firecracker template");
        Kit.Part("FirecrackerBarrel", w, PrimitiveMeshes.Cylinder(0.3f, 0.9f, 10), WorksLook.Rust, new Vector3(-7.4f, 0.45f, -23.4f))
            .AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.9f, 0.6f);

        HunterActor.Build(W.DogPointSpawn, 180f);
        new GameObject("G11Process").AddComponent<G11Process>();
        LevelKit.PlaceBeds.NightWood(w);
    }

    static void Ground(Transform w)
    {
        Slabs.Build("Land", w, 0f, new Vector2(W.MinX - 4, W.MinZ - 4), new Vector2(W.MaxX + 4, W.MaxZ + 4), 0.3f, WorksLook.Moss);
        // The path is 70 long and turned 3 degrees, so its ends swing about 1.8 m sideways. With
        // its half width of 1.5 it stays inside the 4 m strip that Trees leaves free.
        var path = Kit.Block("Path", w, new Vector3(0f, 0.005f, 5f), new Vector3(3f, 0.01f, 70f), WorksLook.Mud, solid: false);
        path.Transform.LocalRotation = MathEx.Euler(0, 3f, 0);
        foreach (var (at, size) in new[] { (new Vector3(6f, 0.01f, -9f), new Vector3(3f, 0.02f, 2.2f)), (new Vector3(-3f, 0.01f, 28f), new Vector3(2.4f, 0.02f, 3f)) })
            Kit.Block("water", w, at, size, WorksLook.Water);
        WorksLook.Fence("EdgeW", w, new Vector3(W.MinX, 0, W.MinZ), new Vector3(W.MinX, 0, W.MaxZ), 2f, WorksLook.Bark);
        WorksLook.Fence("EdgeE", w, new Vector3(W.MaxX, 0, W.MinZ), new Vector3(W.MaxX, 0, W.MaxZ), 2f, WorksLook.Bark);
        WorksLook.Fence("EdgeS", w, new Vector3(W.MinX, 0, W.MinZ), new Vector3(W.MaxX, 0, W.MinZ), 2f, WorksLook.Bark);
        // The two northern fences stop at x -3 and 3, which leaves a 6 m gap for the road out
        // between the gate posts.
        WorksLook.Fence("EdgeNW", w, new Vector3(W.MinX, 0, W.MaxZ - 3f), new Vector3(-3f, 0, W.MaxZ - 3f), 2f, WorksLook.Bark);
        WorksLook.Fence("EdgeNE", w, new Vector3(3f, 0, W.MaxZ - 3f), new Vector3(W.MaxX, 0, W.MaxZ - 3f), 2f, WorksLook.Bark);
        Kit.Block("GatePostW", w, new Vector3(-3.1f, 1.2f, W.MaxZ - 3f), new Vector3(0.3f, 2.4f, 0.3f), WorksLook.Bark);
        Kit.Block("GatePostE", w, new Vector3(3.1f, 1.2f, W.MaxZ - 3f), new Vector3(0.3f, 2.4f, 0.3f), WorksLook.Bark);
        Kit.Part("Well", w, PrimitiveMeshes.Cylinder(0.8f, 0.9f, 12), WorksLook.SootBrick, new Vector3(-9f, 0.45f, 9f)).AddComponent<BoxCollider>().Size = new Vector3(1.6f, 0.9f, 1.6f);
        Game1Exit.YardLamp(w, new Vector3(2.5f, 0, -20f));
        Game1Exit.YardLamp(w, new Vector3(-2.8f, 0, 33f));
    }

    static void Trees(Transform w)
    {
        // The fixed seed grows the same wood on every build. Both coordinates are drawn before any
        // test, so a rejected spot still uses two numbers; an extra draw would shift the trees
        // after it. The 46 counts tries, not trees.
        var rng = new System.Random(77);
        var trees = Kit.Group("Trees", w, Vector3.Zero).Transform;
        for (int i = 0; i < 46; i++)
        {
            var at = new Vector3((float)rng.NextDouble() * (W.MaxX - W.MinX - 2f) + W.MinX + 1f, 0, (float)rng.NextDouble() * (W.MaxZ - W.MinZ - 4f) + W.MinZ + 2f);
            if (MathF.Abs(at.X) < 4f) continue;                      // the path
            // Both limits leave 2 m in front of the walls: the barn is 5 deep around z 0, the
            // stable 4 deep around z 18.
            if (MathF.Abs(at.Z) < 4.5f || MathF.Abs(at.Z - 18f) < 4f) continue; // the barn and stable rows
            // These centres repeat the three sheds of WoodBuildings and the well in Ground. Move
            // one there and its clearing must move here too.
            if (Vector3.Distance(at, new Vector3(-8f, 0, -22f)) < 3f || Vector3.Distance(at, new Vector3(13f, 0, 9f)) < 3f
                || Vector3.Distance(at, new Vector3(-14f, 0, 27f)) < 3f || Vector3.Distance(at, new Vector3(-9f, 0, 9f)) < 2.5f) continue;
            Game1Exit.Tree(trees, at);
        }
        // Beyond the fences the wood goes on into the fog.
        for (int i = 0; i < 24; i++)
        {
            // Runs from z -32 to 41.6. The remainders of i stagger the trees in depth, three steps
            // in the west and two in the east, so they don't stand in a straight line.
            float z = W.MinZ + i * 3.2f;
            Game1Exit.Tree(trees, new Vector3(W.MinX - 2.5f - (i % 3), 0, z));
            Game1Exit.Tree(trees, new Vector3(W.MaxX + 2.5f + (i % 2), 0, z + 1.5f));
        }
    }
}
