using Nightlatch.Engine.Rendering;
using Nightlatch.Content.Art.Materials;

namespace Nightlatch.Content.Art.Characters;

/// <summary>
/// The dog: a lean, dark, scarred hound with glowing eyes, its animator (idle, walk, walk2, attack,
/// eat, die), the eye point "HeadDog" and a kill-view camera low at its jaws.
/// </summary>
public static class DogCharacter
{
    static Material? _fur, _dark, _eyes;

    public static Material Fur => _fur ??= new Material("DogFur") { Color = new Color(0.36f, 0.29f, 0.22f), Texture = Textures.TextureLibrary.Fabric };
    public static Material Dark => _dark ??= new Material("DogDark") { Color = new Color(0.08f, 0.06f, 0.05f) };
    public static Material Eyes => _eyes ??= new Material("DogEyes") { Color = new Color(1f, 0.25f, 0.1f), Emission = new Color(0.9f, 0.15f, 0.05f), Unlit = true };

    public static readonly string[] Bools = { "isIdle", "isWalking", "isWalking2", "isAttacking", "isEat", "isDie" };

    /// <summary>The dog's body with its animator; the root stands at the feet facing +Z.</summary>
    public static GameObject Build(string name = "Dog", bool withAnimator = true)
    {
        var root = QuadrupedRig.Build(name, QuadrupedProportions.Dog with { Fur = Fur, Dark = Dark, Bulk = 1.3f, LegLength = 0.6f, BodyLength = 0.85f });
        var head = root.Transform.FindDeep(QuadrupedBones.Head) ?? root.Transform;
        // Eyes that catch the light, and bared teeth.
        foreach (float x in new[] { -0.06f, 0.06f })
            CharacterParts.Box(head, new Vector3(0.04f, 0.03f, 0.02f), new Vector3(x, 0.06f, 0.12f), Eyes);
        CharacterParts.Box(head, new Vector3(0.1f, 0.02f, 0.03f), new Vector3(0, -0.04f, 0.25f), new Material("Teeth") { Color = new Color(0.85f, 0.82f, 0.7f) });
        // Red eye-shine that reads across the yard at night.
        LevelKit.Glow.Eyes(head, new[] { new Vector3(-0.06f, 0.06f, 0.14f), new Vector3(0.06f, 0.06f, 0.14f) }, new Color(1f, 0.2f, 0.08f, 0.85f), 0.2f);
        LevelKit.BlobShadow.Under(root, 0.55f);

        if (withAnimator)
            CharacterAnimator.Attach(root, "idle",
                ("isIdle", "idle", QuadrupedClips.Idle(), true),
                ("isWalking", "walk", QuadrupedClips.Run(), true),
                ("isWalking2", "walk2", QuadrupedClips.Walk(), true),
                ("isAttacking", "attack", QuadrupedClips.Attack(), true),
                ("isEat", "eat", QuadrupedClips.Eat(), true),
                ("isDie", "die", QuadrupedClips.Die(), false));
        return root;
    }
}
