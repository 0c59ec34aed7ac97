/*
 * Builds small pickable items out of primitive meshes. Each public method asks Item for a root
 * that carries the trigger box and the gObject marker, then hangs its visible parts under that
 * root, so moving or turning the root takes everything along. The point passed in is where the
 * item rests, and each method lifts the root above it by an offset fitted to its own shape. The
 * materials tinted here are made on first use and then shared by the items that use them.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Engine.Rendering;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Core;

namespace Nightlatch.Content.LevelKit;

/// <summary>
/// Small things the player can pick up: an energy-drink can, a stone, a wrench, a stun gun. Each is an
/// interactable with a trigger box a little larger than its shape, so the look ray finds it easily.
/// </summary>
public static class Carryables
{
    static Material? _canRed, _canTop, _gunBody, _gunStripe;

    /// <summary>
    /// Borrows only the texture of the library metal and keeps its own colour, so the library
    /// material stays unchanged. The one instance serves all cans: changing it at run time
    /// recolours them together.
    /// </summary>
    static Material CanRed => _canRed ??= new Material("CanRed") { Texture = MaterialLibrary.Metal.Texture, Color = new Color(0.75f, 0.12f, 0.1f) };
    static Material CanTop => _canTop ??= new Material("CanTop") { Texture = MaterialLibrary.Metal.Texture, Color = new Color(0.75f, 0.75f, 0.72f), Sheen = 0.7f };
    static Material GunBody => _gunBody ??= new Material("GunBody") { Texture = MaterialLibrary.Metal.Texture, Color = new Color(0.24f, 0.24f, 0.27f), Sheen = 0.8f };
    /// <summary>
    /// Has no texture, and its emission keeps it faintly visible in the dark. The can's bolt uses
    /// it as well as the gun, so a new colour here shows on both.
    /// </summary>
    static Material GunStripe => _gunStripe ??= new Material("GunStripe") { Color = new Color(0.95f, 0.78f, 0.15f), Emission = new Color(0.25f, 0.2f, 0.02f) };

    /// <summary>An energy-drink can standing on its base at the point ("BankaEnergy").</summary>
    public static GameObject EnergyCan(string name, Transform parent, Vector3 at)
    {
        var can = Item(name, parent, at + new Vector3(0, 0.085f, 0), "BankaEnergy", "Energy drink ", new Vector3(0.16f, 0.2f, 0.16f));
        // Parts are passed as not static because the item moves once it is picked up.
        Kit.Part("Body", can.Transform, PrimitiveMeshes.Cylinder(0.045f, 0.15f, 12), CanRed, Vector3.Zero, isStatic: false);
        Kit.Part("Lid", can.Transform, PrimitiveMeshes.Cylinder(0.04f, 0.02f, 12), CanTop, new Vector3(0, 0.083f, 0), isStatic: false);
        // Set at the can's surface: 0.01 deep and centred 0.046 out, it reaches from 0.041 to
        // 0.051, so it stands 0.006 proud of the 0.045 radius.
        Kit.Part("Bolt", can.Transform, PrimitiveMeshes.Box(0.012f, 0.07f, 0.01f), GunStripe, new Vector3(0, 0, -0.046f), isStatic: false);
        return can;
    }

    public static GameObject Stone(string name, Transform parent, Vector3 at)
    {
        var stone = Item(name, parent, at + new Vector3(0, 0.07f, 0), "Stone", "Stone", new Vector3(0.2f, 0.16f, 0.2f));
        var lump = Kit.Part("Lump", stone.Transform, PrimitiveMeshes.Sphere(0.08f, 7), MaterialLibrary.Stone, Vector3.Zero, isStatic: false);
        // Squashes the ball into a pebble with half-sizes of 0.096, 0.068 and 0.08, which is why a
        // lift of 0.07 rests it on the ground. Scaling the lump and not the root leaves the
        // trigger box at the size given.
        lump.Transform.LocalScale = new Vector3(1.2f, 0.85f, 1f);
        return stone;
    }

    public static GameObject Wrench(string name, Transform parent, Vector3 at, float yaw = 0f)
    {
        var wrench = Item(name, parent, at + new Vector3(0, 0.015f, 0), "Wrench", "Wrench", new Vector3(0.34f, 0.08f, 0.12f));
        // Turns the root, so the parts and the trigger box stay lined up at any yaw.
        wrench.Transform.LocalRotation = MathEx.Euler(0, yaw, 0);
        Kit.Part("Handle", wrench.Transform, PrimitiveMeshes.Box(0.24f, 0.02f, 0.03f), MaterialLibrary.Metal, Vector3.Zero, isStatic: false);
        Kit.Part("JawA", wrench.Transform, PrimitiveMeshes.Box(0.04f, 0.02f, 0.07f), MaterialLibrary.Metal, new Vector3(0.13f, 0, 0.025f), isStatic: false);
        // The two jaws differ in width to leave a mouth: JawA covers z from -0.01 to 0.06 and JawB
        // from -0.05 to -0.02, a gap of 0.01. Both start at x 0.11, inside the handle's end at
        // 0.12, so no seam shows.
        Kit.Part("JawB", wrench.Transform, PrimitiveMeshes.Box(0.04f, 0.02f, 0.03f), MaterialLibrary.Metal, new Vector3(0.13f, 0, -0.035f), isStatic: false);
        Kit.Part("Ring", wrench.Transform, PrimitiveMeshes.Cylinder(0.03f, 0.02f, 10), MaterialLibrary.Metal, new Vector3(-0.13f, 0, 0), isStatic: false);
        return wrench;
    }

    /// <summary>A boxy stun gun with a glowing stripe, lying on its side ("Mp5").</summary>
    public static GameObject StunGun(string name, Transform parent, Vector3 at, float yaw = 0f)
    {
        var gun = Item(name, parent, at + new Vector3(0, 0.05f, 0), "Mp5", "Pneumatic gun", new Vector3(0.4f, 0.14f, 0.16f));
        gun.Transform.LocalRotation = MathEx.Euler(0, yaw, 0);
        Kit.Part("Body", gun.Transform, PrimitiveMeshes.Box(0.3f, 0.07f, 0.06f), GunBody, Vector3.Zero, isStatic: false);
        Kit.Part("Grip", gun.Transform, PrimitiveMeshes.Box(0.05f, 0.09f, 0.05f), GunBody, new Vector3(-0.08f, -0.06f, 0), isStatic: false);
        Kit.Part("Barrel", gun.Transform, PrimitiveMeshes.Box(0.1f, 0.03f, 0.03f), MaterialLibrary.Metal, new Vector3(0.19f, 0.01f, 0), isStatic: false);
        // Slightly deeper than the body, 0.062 against 0.06, so it shows 0.001 beyond each side
        // instead of flickering in the same plane.
        Kit.Part("Stripe", gun.Transform, PrimitiveMeshes.Box(0.2f, 0.015f, 0.062f), GunStripe, new Vector3(0.02f, 0.02f, 0), isStatic: false);
        return gun;
    }

    /// <summary>
    /// Makes the root without any shape; callers add the parts. The box is sized by pickBox alone
    /// and doesn't follow the parts, so resize both together.
    /// </summary>
    static GameObject Item(string name, Transform parent, Vector3 at, string nameClass, string desk, Vector3 pickBox)
    {
        var go = Kit.Group(name, parent, at);
        var box = go.AddComponent<BoxCollider>();
        box.Size = pickBox;
        // A trigger can be detected without pushing bodies away, so the item doesn't block whoever
        // walks over it.
        box.IsTrigger = true;
        var marker = go.AddComponent<gObject>();
        marker.NameClass = nameClass;
        marker.Desk = desk;
        return go;
    }
}
