using Nightlatch.Engine.Rendering;
using Nightlatch.Content.Art.Materials;

namespace Nightlatch.Content.Art.Characters;

/// <summary>
/// The dog: a lean, dark, scarred hound with glowing eyes, its animator (idle, walk, walk2, attack,
/// eat, die), the eye point "HeadDog" and a kill-view camera low at its jaws.
/// </summary>
public static class DogCharacter
{
    static Material? _fur, _dark, _eyes, _teeth;
    static Mesh? _upperTeeth, _lowerTeeth;

    public static Material Fur => _fur ??= new Material("DogFur") { Color = new Color(0.36f, 0.29f, 0.22f), Texture = Textures.TextureLibrary.Fabric };
    public static Material Dark => _dark ??= new Material("DogDark") { Color = new Color(0.08f, 0.06f, 0.05f) };
    public static Material Eyes => _eyes ??= new Material("DogEyes") { Color = new Color(1f, 0.25f, 0.1f), Emission = new Color(0.9f, 0.15f, 0.05f), Unlit = true };

    /// <summary>Bone-white with a faint shine of its own, so a snarl shows across the yard at night.</summary>
    public static Material Teeth => _teeth ??= new Material("DogTeeth") { Color = new Color(0.92f, 0.88f, 0.76f), Emission = new Color(0.2f, 0.18f, 0.14f) };

    /// <summary>A row of teeth round the muzzle's underside, long fangs at its front corners (head space).</summary>
    static Mesh UpperTeeth => _upperTeeth ??= TeethRow(-0.034f, -1f, 0.23f, 0.052f, 0.15f, 0.045f);

    /// <summary>The lower row standing on the jaw (jaw space), so it opens with the bite.</summary>
    static Mesh LowerTeeth => _lowerTeeth ??= TeethRow(0f, 1f, 0.14f, 0.044f, 0.05f, 0.032f);

    /// <summary>Teeth from a gum line at <paramref name="gum"/>, pointing up (1) or down (-1): a front row at <paramref name="front"/>, side rows at ±<paramref name="side"/> back to <paramref name="back"/>.</summary>
    static Mesh TeethRow(float gum, float dir, float front, float side, float back, float fang)
    {
        var b = new Engine.Rendering.Primitives.MeshBuilder();
        void Tooth(float x, float z, float length, float w)
        {
            float y0 = gum, y1 = gum + dir * length;
            b.Box(new Vector3(x - w * 0.5f, MathF.Min(y0, y1), z - w * 0.5f), new Vector3(x + w * 0.5f, MathF.Max(y0, y1), z + w * 0.5f));
        }
        for (int i = -2; i <= 2; i++) Tooth(i * side * 0.4f, front, 0.016f, 0.012f);
        foreach (float x in new[] { -1f, 1f })
        {
            Tooth(x * side * 0.95f, front - 0.008f, fang, 0.016f);
            for (int i = 1; i <= 3; i++) Tooth(x * side, front - (front - back) * i / 3.5f, 0.014f, 0.012f);
        }
        return b.Build("teeth");
    }

    public static readonly string[] Bools = { "isIdle", "isWalking", "isWalking2", "isAttacking", "isEat", "isDie" };

    /// <summary>The dog's body with its animator; the root stands at the feet facing +Z.</summary>
    public static GameObject Build(string name = "Dog", bool withAnimator = true)
    {
        var root = QuadrupedRig.Build(name, QuadrupedProportions.Dog with { Fur = Fur, Dark = Dark, Bulk = 1.3f, LegLength = 0.6f, BodyLength = 0.85f });
        var head = root.Transform.FindDeep(QuadrupedBones.Head) ?? root.Transform;
        // Eyes that catch the light, and bared teeth.
        foreach (float x in new[] { -0.06f, 0.06f })
            CharacterParts.Box(head, new Vector3(0.04f, 0.03f, 0.02f), new Vector3(x, 0.06f, 0.12f), Eyes);
        CharacterParts.Shape(head, UpperTeeth, Vector3.Zero, Teeth);
        if (root.Transform.FindDeep(QuadrupedBones.Jaw) is { } jaw) CharacterParts.Shape(jaw, LowerTeeth, Vector3.Zero, Teeth);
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
