using Nightlatch.Engine.Rendering;
using Nightlatch.Content.Art.Materials;

namespace Nightlatch.Content.Art.Characters;

/// <summary>
/// The son: a hulking, stooped man in stained overalls with a meat hook in his right hand; animator
/// with idle, walk and hook.
/// </summary>
public static class SonCharacter
{
    static Material? _overalls, _shirt, _boots, _eyes, _iron, _blood;

    public static Material Overalls => _overalls ??= new Material("SonOveralls") { Color = new Color(0.22f, 0.24f, 0.2f), Texture = Textures.TextureLibrary.Fabric };
    public static Material Shirt => _shirt ??= new Material("SonShirt") { Color = new Color(0.5f, 0.42f, 0.33f), Texture = Textures.TextureLibrary.Fabric };
    public static Material Boots => _boots ??= new Material("SonBoots") { Color = new Color(0.1f, 0.08f, 0.06f) };
    public static Material Eyes => _eyes ??= new Material("SonEyes") { Color = new Color(0.95f, 0.9f, 0.7f), Emission = new Color(0.35f, 0.3f, 0.1f) };
    // The hook's iron catches the light: a faint sheen of its own, so it shows in the dark before he does.
    public static Material Iron => _iron ??= new Material("HookIron") { Color = new Color(0.7f, 0.66f, 0.62f), Texture = Textures.TextureLibrary.Rust, Emission = new Color(0.06f, 0.06f, 0.065f), Sheen = 1f };
    public static Material Blood => _blood ??= new Material("Blood") { Color = new Color(0.35f, 0.03f, 0.02f) };

    public static readonly string[] Bools = { "idle", "walk", "hook" };

    public static HumanoidProportions Shape => HumanoidProportions.Hulking with
    {
        Skin = MaterialLibrary.Skin, Shirt = Shirt, Trousers = Overalls, Shoes = Boots, Eyes = Eyes,
    };

    public static GameObject Build(string name = "Son", bool withAnimator = true)
    {
        var root = HumanoidRig.Build(name, Shape);
        Apron(root);
        Hook(root.Transform.FindDeep(HumanoidBones.HandR) ?? root.Transform);
        if (withAnimator)
            CharacterAnimator.Attach(root, "idle",
                ("idle", "idle", HumanoidClips.Idle(), true),
                ("walk", "walk", HumanoidClips.Walk(1.25f, 24f), true),
                ("hook", "hook", HumanoidClips.Swing(), true));
        FigureDetail.Attach(root, holdIdle: false, FigureDetail.StoryDistance);
        return root;
    }

    /// <summary>A blood-smeared butcher's apron over the chest.</summary>
    static void Apron(GameObject root)
    {
        var chest = root.Transform.FindDeep(HumanoidBones.Chest);
        if (chest is null) return;
        CharacterParts.Box(chest, new Vector3(0.5f, 0.55f, 0.04f), new Vector3(0, 0.12f, 0.21f), new Material("Apron") { Color = new Color(0.55f, 0.5f, 0.42f) });
        // The stain: a splash and its runs down the cloth, not a patch sewn on.
        foreach (var (size, at, tilt) in new[]
        {
            (new Vector3(0.16f, 0.12f, 0.045f), new Vector3(0.07f, 0.08f, 0.215f), 12f),
            (new Vector3(0.09f, 0.08f, 0.045f), new Vector3(-0.04f, 0.14f, 0.216f), -25f),
            (new Vector3(0.06f, 0.05f, 0.045f), new Vector3(0.16f, 0.15f, 0.216f), 40f),
            (new Vector3(0.025f, 0.2f, 0.044f), new Vector3(0.09f, -0.06f, 0.217f), 3f),
            (new Vector3(0.02f, 0.13f, 0.044f), new Vector3(0.03f, -0.02f, 0.217f), -4f),
            (new Vector3(0.018f, 0.26f, 0.044f), new Vector3(0.14f, -0.1f, 0.217f), 2f),
        })
            CharacterParts.Box(chest, size, at, Blood).Transform.LocalRotation = MathEx.Euler(0, 0, tilt);
    }

    /// <summary>A wooden grip and a curved iron hook hanging from the fist.</summary>
    static void Hook(Transform hand)
    {
        CharacterParts.Capsule(hand, 0.035f, 0.2f, new Vector3(0, -0.12f, 0), MaterialLibrary.Furniture);
        CharacterParts.Capsule(hand, 0.024f, 0.42f, new Vector3(0, -0.42f, 0), Iron);
        // The curve of the hook, in three short pieces bending forward and back up.
        CharacterParts.Capsule(hand, 0.022f, 0.14f, new Vector3(0, -0.66f, 0.05f), Iron).Transform.LocalRotation = MathEx.Euler(50, 0, 0);
        CharacterParts.Capsule(hand, 0.022f, 0.14f, new Vector3(0, -0.7f, 0.15f), Iron).Transform.LocalRotation = MathEx.Euler(95, 0, 0);
        CharacterParts.Capsule(hand, 0.02f, 0.12f, new Vector3(0, -0.63f, 0.23f), Iron).Transform.LocalRotation = MathEx.Euler(160, 0, 0);
        CharacterParts.Box(hand, new Vector3(0.035f, 0.06f, 0.035f), new Vector3(0, -0.68f, 0.12f), Blood);
    }
}
