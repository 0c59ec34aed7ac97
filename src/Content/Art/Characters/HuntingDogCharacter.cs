using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Art.Characters;

/// <summary>
/// The hunting dog: taller, thinner and longer than the farm dog, wolf-grey with a pale muzzle,
/// a ridge of raised hackles, cropped upright ears, a long snout full of fangs, a spiked collar and
/// eyes that burn red. Its animator (idle, walk, walk2, attack, eat, die) runs its own clips; the eye
/// point "HeadDog" and the death-view mount "DeadCameraPos" ride on its head.
/// </summary>
public static class HuntingDogCharacter
{
    static Material? _fur, _muzzle, _eyes, _teeth, _collar;

    public static Material Fur => _fur ??= new Material("HunterFur") { Color = new Color(0.46f, 0.42f, 0.38f), Texture = Textures.TextureLibrary.Fabric };
    public static Material Muzzle => _muzzle ??= new Material("HunterMuzzle") { Color = new Color(0.55f, 0.5f, 0.44f), Texture = Textures.TextureLibrary.Fabric };
    public static Material Eyes => _eyes ??= new Material("HunterEyes") { Color = new Color(1f, 0.1f, 0.05f), Emission = new Color(1f, 0.08f, 0.02f), Unlit = true };
    public static Material Teeth => _teeth ??= new Material("HunterTeeth") { Color = new Color(0.88f, 0.84f, 0.7f) };
    public static Material Collar => _collar ??= new Material("HunterCollar") { Color = new Color(0.35f, 0.1f, 0.06f) };

    public static readonly QuadrupedProportions Shape = QuadrupedProportions.Dog with
    {
        BodyLength = 1.0f,
        LegLength = 0.72f,
        BodyWidth = 0.22f,
        BodyDepth = 0.34f,
        NeckLength = 0.3f,
        HeadLength = 0.42f,
        TailLength = 0.5f,
        Bulk = 1.05f,
    };

    /// <summary>Eye point and death-view mount, in the root's space (the dog faces +Z).</summary>
    public static readonly Vector3 EyeLocal = new(0, 1.08f, 0.66f);
    public static readonly Vector3 DeathViewLocal = new(0.05f, 1.1f, 1.35f);

    public static GameObject Build(string name = "DogHunter", bool withAnimator = true)
    {
        var root = QuadrupedRig.Build(name, Shape with { Fur = Fur, Dark = Muzzle });
        var t = root.Transform;
        var head = t.FindDeep(QuadrupedBones.Head) ?? t;
        var jaw = t.FindDeep(QuadrupedBones.Jaw) ?? head;
        var chest = t.FindDeep(QuadrupedBones.Chest) ?? t;
        var spine = t.FindDeep(QuadrupedBones.Spine) ?? t;
        var neck = t.FindDeep(QuadrupedBones.Neck) ?? t;

        // Slanted burning eyes under a heavy brow.
        foreach (float x in new[] { -0.055f, 0.055f })
        {
            CharacterParts.Box(head, new Vector3(0.055f, 0.03f, 0.02f), new Vector3(x, 0.06f, 0.11f), Eyes);
            CharacterParts.Box(head, new Vector3(0.06f, 0.025f, 0.06f), new Vector3(x, 0.085f, 0.1f), Fur);
            // Cropped ears standing straight up.
            CharacterParts.Box(head, new Vector3(0.03f, 0.14f, 0.05f), new Vector3(x * 1.1f, 0.16f, -0.03f), Fur);
        }
        // Fangs along both jaws.
        for (int i = 0; i < 4; i++)
        {
            float z = 0.13f + i * 0.05f;
            foreach (float x in new[] { -0.035f, 0.035f })
            {
                CharacterParts.Box(head, new Vector3(0.014f, 0.04f, 0.014f), new Vector3(x, -0.03f, z), Teeth);
                CharacterParts.Box(jaw, new Vector3(0.012f, 0.03f, 0.012f), new Vector3(x * 0.9f, 0.01f, z - 0.04f), Teeth);
            }
        }
        // Hackles: a ragged ridge down the neck and back.
        for (int i = 0; i < 5; i++)
            CharacterParts.Box(spine, new Vector3(0.05f, 0.07f + 0.02f * (i % 2), 0.07f), new Vector3(0, 0.16f, i * 0.11f), Fur);
        for (int i = 0; i < 3; i++)
            CharacterParts.Box(neck, new Vector3(0.05f, 0.08f, 0.06f), new Vector3(0, 0.09f, i * 0.09f), Fur);
        // A deep narrow chest and a spiked collar.
        CharacterParts.Box(chest, new Vector3(0.16f, 0.14f, 0.2f), new Vector3(0, -0.22f, 0.06f), Fur);
        CharacterParts.Box(neck, new Vector3(0.17f, 0.05f, 0.06f), new Vector3(0, 0, 0.05f), Collar);
        foreach (float x in new[] { -0.09f, 0f, 0.09f })
            CharacterParts.Box(neck, new Vector3(0.02f, 0.03f, 0.02f), new Vector3(x, 0.035f, 0.05f), Teeth);

        // Eyes that burn in the dark, and a shadow under the long body.
        LevelKit.Glow.Eyes(head, new[] { new Vector3(-0.055f, 0.06f, 0.13f), new Vector3(0.055f, 0.06f, 0.13f) }, new Color(1f, 0.12f, 0.04f, 0.9f), 0.22f);
        LevelKit.BlobShadow.Under(root, 0.6f);

        CharacterAnimator.Point("HeadDog", t, EyeLocal);
        var mount = CharacterAnimator.Point("DeadCameraPos", t, DeathViewLocal);
        // Looking back at the dog's face, as the one it caught sees it.
        mount.Transform.LocalRotation = MathEx.Euler(10f, 180f, 0f);

        if (withAnimator)
            CharacterAnimator.Attach(root, "idle",
                ("isIdle", "idle", HuntingDogClips.Idle(), true),
                ("isWalking", "walk", HuntingDogClips.Run(), true),
                ("isWalking2", "walk2", HuntingDogClips.Stalk(), true),
                ("isAttacking", "attack", HuntingDogClips.Attack(), true),
                ("isEat", "eat", HuntingDogClips.Eat(), true),
                ("isDie", "die", HuntingDogClips.Die(), false));
        return root;
    }
}
