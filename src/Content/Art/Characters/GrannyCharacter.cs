/*
 * Builds the grandmother from the shared humanoid rig and returns her root object. The proportions
 * go to the rig first, then a bun and a skirt are hung on bones found by name, then the animator
 * is attached. Distance detail comes last, because it scans the renderers and looks for the
 * animator already on the root.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Art.Characters;

/// <summary>The grandmother by the road: small, bent, in a long dark dress and a pale shawl, with a white bun.</summary>
public static class GrannyCharacter
{
    /// <summary>
    /// Made on first use and then shared by every figure built, so changing one at run time
    /// recolours them all.
    /// </summary>
    static Material? _dress, _shawl, _hair;

    static Material Dress => _dress ??= new Material("GrannyDress") { Color = new Color(0.22f, 0.14f, 0.16f), Texture = Textures.TextureLibrary.Fabric };
    static Material Shawl => _shawl ??= new Material("GrannyShawl") { Color = new Color(0.7f, 0.66f, 0.58f), Texture = Textures.TextureLibrary.Fabric };
    static Material Hair => _hair ??= new Material("GrannyHair") { Color = new Color(0.85f, 0.85f, 0.82f) };

    /// <summary>
    /// The same five names Build gives the animator; keep the two in step.
    /// </summary>
    public static readonly string[] Bools = { "die", "search", "idle", "attack", "walk" };

    public static GameObject Build(string name = "Granny")
    {
        // Leg and head shares stay the adult ones: 1.55 m gives legs 0.775, head 0.2015 and neck
        // 0.062, leaving 0.5115 for the torso.
        var shape = HumanoidProportions.Adult with
        {
            Height = 1.55f, ShoulderWidth = 0.38f, HipWidth = 0.36f, Bulk = 1.1f, Stoop = 24f,
            Skin = MaterialLibrary.Skin, Shirt = Shawl, Trousers = Dress, Shoes = SonCharacter.Boots,
            Eyes = new Material("GrannyEyes") { Color = new Color(0.9f, 0.85f, 0.5f), Emission = new Color(0.5f, 0.45f, 0.1f), Unlit = true },
        };
        var root = HumanoidRig.Build(name, shape);
        var head = root.Transform.FindDeep(HumanoidBones.Head);
        if (head is not null)
        {
            // Returns the sphere itself; the box is only recorded against it, and Attach looks it
            // up below.
            var bun = FigureDetail.WithCoarse(Engine.Rendering.Primitives.PrimitiveMeshes.Sphere(0.07f, 8), () => Engine.Rendering.Primitives.PrimitiveMeshes.Box(new Vector3(0.112f)));
            var go = new GameObject("Bun");
            go.Transform.SetParent(head, false);
            go.Transform.LocalPosition = new Vector3(0, 0.2f, -0.06f);
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = bun;
            r.Material = Hair;
        }
        // The long skirt: a wide block from the hips down over the legs.
        var hips = root.Transform.FindDeep(HumanoidBones.Hips);
        if (hips is not null)
        {
            // Hung from the hips, not the thighs, so it doesn't swing with either leg.
            var skirt = new GameObject("Skirt");
            skirt.Transform.SetParent(hips, false);
            skirt.Transform.LocalPosition = new Vector3(0, -0.38f, 0);
            var r = skirt.AddComponent<MeshRenderer>();
            r.Mesh = FigureDetail.WithCoarse(Engine.Rendering.Primitives.PrimitiveMeshes.Cylinder(0.24f, 0.7f, 10), () => Engine.Rendering.Primitives.PrimitiveMeshes.Box(0.43f, 0.7f, 0.43f));
            r.Material = Dress;
        }
        // Only the walk carries events: footsteps at 0.25 and 0.75 of its 1.5 s cycle, 0.75 s
        // apart.
        CharacterAnimator.Attach(root, "idle",
            ("idle", "idle", HumanoidClips.Idle(), true),
            ("walk", "walk", HumanoidClips.Walk(1.5f, 18f), true),
            ("search", "search", HumanoidClips.Idle(2f), true),
            ("attack", "attack", HumanoidClips.Idle(1f), true),
            ("die", "die", HumanoidClips.Idle(4f), false));
        // She stands by the road in a scene the player watches: far off and idle she keeps still and merges.
        FigureDetail.Attach(root, holdIdle: true, FigureDetail.StoryDistance);
        return root;
    }
}
