using Nightlatch.Engine.Rendering;
using Nightlatch.Content.Art.Materials;

namespace Nightlatch.Content.Art.Characters;

/// <summary>
/// The shotgun son: a big man in a red hunting jacket and cap with a double-barrelled shotgun;
/// animator with idle, run, shoot (the shot and reload events) and attack (the butt stroke).
/// </summary>
public static class SonSquidCharacter
{
    static Material? _jacket, _trousers, _cap, _barrel, _stock;

    public static Material Jacket => _jacket ??= new Material("HunterJacket") { Color = new Color(0.42f, 0.08f, 0.06f), Texture = Textures.TextureLibrary.Fabric };
    public static Material Trousers => _trousers ??= new Material("HunterTrousers") { Color = new Color(0.2f, 0.2f, 0.14f), Texture = Textures.TextureLibrary.Fabric };
    public static Material Cap => _cap ??= new Material("HunterCap") { Color = new Color(0.16f, 0.15f, 0.1f) };
    public static Material Barrel => _barrel ??= new Material("GunBarrel") { Color = new Color(0.3f, 0.3f, 0.33f), Texture = Textures.TextureLibrary.Metal, Sheen = 1f };
    public static Material Stock => _stock ??= MaterialLibrary.Furniture;

    public static readonly string[] Bools = { "idle", "run", "shoot", "attack" };

    /// <summary>The muzzle's distance in front of the chest, where the flash shows.</summary>
    public static readonly Vector3 MuzzleLocal = new(0.15f, 1.45f, 0.95f);

    public static GameObject Build(string name = "SonSquid", bool withAnimator = true)
    {
        var shape = HumanoidProportions.Hulking with
        {
            Height = 1.95f, Stoop = 6f, Skin = MaterialLibrary.Skin, Shirt = Jacket, Trousers = Trousers, Shoes = SonCharacter.Boots, Eyes = SonCharacter.Eyes,
        };
        var root = HumanoidRig.Build(name, shape);
        var head = root.Transform.FindDeep(HumanoidBones.Head);
        if (head is not null)
        {
            CharacterParts.Box(head, new Vector3(0.3f, 0.08f, 0.3f), new Vector3(0, 0.28f, 0), Cap);
            CharacterParts.Box(head, new Vector3(0.26f, 0.03f, 0.14f), new Vector3(0, 0.25f, 0.2f), Cap);
        }
        var hand = root.Transform.FindDeep(HumanoidBones.HandR);
        if (hand is not null) Shotgun(hand);
        if (withAnimator)
            CharacterAnimator.Attach(root, "idle",
                ("idle", "idle", HumanoidClips.Idle(), true),
                ("run", "run", HumanoidClips.Run(0.7f, 36f), true),
                ("shoot", "shoot", HumanoidClips.Shoot(1.5f, 0.4f, 0.7f, "_ShootAnim", "_SoundShotgunReload"), false),
                ("attack", "attack", HumanoidClips.Swing(0.9f), true));
        FigureDetail.Attach(root, holdIdle: false, FigureDetail.StoryDistance);
        return root;
    }

    /// <summary>Two barrels and a wooden stock along the forearm's line.</summary>
    static void Shotgun(Transform hand)
    {
        foreach (float x in new[] { -0.022f, 0.022f })
            CharacterParts.Capsule(hand, 0.02f, 0.75f, new Vector3(x, -0.42f, 0.02f), Barrel);
        CharacterParts.Box(hand, new Vector3(0.06f, 0.3f, 0.08f), new Vector3(0, 0.05f, 0.0f), Stock);
    }
}
