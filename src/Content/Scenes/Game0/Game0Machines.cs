/*
 * Places the parts of the shed that the player works and attaches the game components that run
 * them; the engine's visible body is modelled in Game0Shed. Build gathers them under one group.
 * Interactable gives the engine, starter and chain a trigger box and a marker, and Build then adds
 * the component that the marker names, while Barrel does its own wiring around a solid box.
 * Game0Puzzles calls Build and also uses Interactable for its own objects.
 */
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.Art.Props;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Core;
using Nightlatch.Content.Scenes.Menus;

namespace Nightlatch.Content.Scenes.Game0;

/// <summary>The shed's working parts: the engine, its starter, the hanging chain and the three petrol barrels.</summary>
public static class Game0Machines
{
    /// <summary>
    /// Same x and z as the block Game0Shed draws: shed centre (13, -4) plus the offset (1.6, 0.6)
    /// gives (14.6, -3.4). Move both together.
    /// </summary>
    public static readonly Vector3 EngineAt = new(14.6f, 0.85f, -3.4f);
    public static readonly Vector3 StarterAt = new(15.85f, 1.3f, -4.8f);
    /// <summary>
    /// Shares x and z with Game0Items.ChainParked, where the loose chain waits 22.75 lower.
    /// </summary>
    public static readonly Vector3 ChainAt = new(12f, 2.75f, -1.75f);
    public static readonly Vector3[] BarrelsAt = { new(11f, 0, -0.75f), new(12.4f, 0, -0.75f), new(13.8f, 0, -0.75f) };

    public static void Build(Transform world)
    {
        // The group sits at the origin, so the world positions above serve unchanged as local
        // ones.
        var shed = Kit.Group("ShedWorks", world, Vector3.Zero).Transform;

        var engine = Interactable("Engine", shed, EngineAt, new Vector3(1.8f, 1.7f, 1.2f), "G0Engine", "Engine").AddComponent<G0Engine>();
        var wound = GearModels.Chain();
        wound.Name = "cepp3";
        wound.Transform.SetParent(shed, false);
        // Rests on the winding drum of Game0Shed, whose axis is at (15.15, 0.53, -3.5) with radius
        // 0.18, so its top is at 0.71.
        wound.Transform.LocalPosition = new Vector3(15.15f, 0.72f, -3.5f);
        wound.Transform.LocalScale = new Vector3(1.6f);
        engine.Cepp3 = wound;

        var starter = Interactable("StartEngine", shed, StarterAt, new Vector3(0.2f, 0.4f, 0.35f), "G0StartEngine", "Starting the engine");
        starter.Transform.LocalRotation = MathEx.Euler(0, -90, 0);
        Kit.Block("Box", starter.Transform, Vector3.Zero, new Vector3(0.3f, 0.36f, 0.12f), MaterialLibrary.Metal, solid: false, isStatic: false);
        Kit.Block("Button", starter.Transform, new Vector3(0, 0.05f, 0.08f), new Vector3(0.1f, 0.1f, 0.05f),
            new Engine.Rendering.Material("StarterRed") { Color = new Color(0.8f, 0.1f, 0.08f), Emission = new Color(0.3f, 0.02f, 0.01f) }, solid: false, isStatic: false);
        Kit.Block("Cable", shed, new Vector3(15.3f, 0.9f, -4.2f), new Vector3(1.1f, 0.03f, 0.03f), MaterialLibrary.Metal, solid: false);
        starter.AddComponent<G0StartEngine>();

        var chain = Interactable("Chain", shed, ChainAt, new Vector3(0.3f, 0.7f, 0.25f), "G0Cepp", "Chain");
        var hanging = GearModels.Chain();
        hanging.Transform.SetParent(chain.Transform, false);
        hanging.Transform.LocalRotation = MathEx.Euler(0, 0, 90);
        hanging.Transform.LocalScale = new Vector3(1.4f);
        Kit.Block("Hook", shed, ChainAt + new Vector3(0, 0.42f, 0.1f), new Vector3(0.06f, 0.2f, 0.06f), MaterialLibrary.Rust, solid: false);
        chain.AddComponent<G0Cepp>();

        for (int i = 0; i < 3; i++) Barrel(shed, "Barrel" + (i + 1), BarrelsAt[i]);
    }

    static void Barrel(Transform parent, string name, Vector3 at)
    {
        var barrel = Kit.Group(name, parent, at);
        var t = barrel.Transform;
        var drum = new Engine.Rendering.Material("BarrelBlue") { Texture = MaterialLibrary.Rust.Texture, Color = new Color(0.35f, 0.45f, 0.7f) };
        Kit.Part("Drum", t, PrimitiveMeshes.Cylinder(0.3f, 0.9f, 14), drum, new Vector3(0, 0.45f, 0));
        for (int r = 0; r < 2; r++)
            Kit.Part("Hoop" + r, t, PrimitiveMeshes.Cylinder(0.31f, 0.04f, 14), MaterialLibrary.Rust, new Vector3(0, 0.25f + r * 0.4f, 0));
        Kit.Block("TapStub", t, new Vector3(0, 0.2f, 0.32f), new Vector3(0.05f, 0.05f, 0.08f), MaterialLibrary.Metal, solid: false);
        // IsTrigger is not set here, unlike in Interactable. The box is raised by half its height
        // because the group's origin is on the ground.
        var box = barrel.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 0.45f, 0);
        box.Size = new Vector3(0.62f, 0.9f, 0.62f);
        var marker = barrel.AddComponent<gObject>();
        marker.NameClass = "G0Barrel";
        marker.Desk = "Tank";
        var tap = GearModels.Valve("Kran", 0.06f, new Color(0.2f, 0.45f, 0.85f));
        tap.Transform.SetParent(t, false);
        // The tap is on the +Z side, facing away from the shed's north wall at z -1.5.
        tap.Transform.LocalPosition = new Vector3(0, 0.2f, 0.38f);
        tap.Transform.LocalRotation = MathEx.Euler(90, 0, 0);
        barrel.AddComponent<G0Barrel>().Kran = tap;
    }

    /// <summary>A tappable object: a trigger box with its interaction marker.</summary>
    public static GameObject Interactable(string name, Transform parent, Vector3 at, Vector3 size, string nameClass, string desk)
    {
        var go = Kit.Group(name, parent, at);
        var box = go.AddComponent<BoxCollider>();
        // The centre is left alone, so callers pass the middle of the touch area: the engine's y
        // 0.85 with height 1.7 spans 0 to 1.7.
        box.Size = size;
        box.IsTrigger = true;
        var marker = go.AddComponent<gObject>();
        // A plain string the compiler cannot check. Callers pass the class name of the component
        // they add afterwards, so renaming one means changing both.
        marker.NameClass = nameClass;
        marker.Desk = desk;
        return go;
    }
}
