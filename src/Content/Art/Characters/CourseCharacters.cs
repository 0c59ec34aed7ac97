/*
 * Builds three kinds of figure on the common humanoid rig: each method varies the Child or Adult
 * proportions, builds the rig, hangs extra pieces on bones found by name, and adds the walk and
 * idle states. Contestants and guards then go through FigureDetail, which has to come last because
 * it looks at the pieces and the animator already on the root. Materials are created on first use
 * and shared, so recolouring one at run time recolours each figure that wears it.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Engine.Rendering;
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Content.Art.Characters;

/// <summary>
/// The people of the course of games: contestants in numbered green tracksuits, guards in red
/// overalls and black masks with a white sign, and Tarvok, the masked master of the games.
/// </summary>
public static class CourseCharacters
{
    static Material? _suit, _suitDark, _guard, _mask, _sign, _coat, _gold;

    public static Material Tracksuit => _suit ??= new Material("Tracksuit") { Color = new Color(0.3f, 0.85f, 0.7f), Texture = Textures.TextureLibrary.Fabric };
    public static Material TracksuitDark => _suitDark ??= new Material("TracksuitDark") { Color = new Color(0.2f, 0.6f, 0.52f), Texture = Textures.TextureLibrary.Fabric };
    public static Material GuardSuit => _guard ??= new Material("GuardSuit") { Color = new Color(0.82f, 0.16f, 0.32f), Texture = Textures.TextureLibrary.Fabric };
    public static Material Mask => _mask ??= new Material("GuardMask") { Color = new Color(0.04f, 0.04f, 0.05f) };
    public static Material Sign => _sign ??= new Material("MaskSign") { Color = new Color(0.95f, 0.95f, 0.95f), Emission = new Color(0.25f, 0.25f, 0.25f) };
    public static Material Coat => _coat ??= new Material("TarvokCoat") { Color = new Color(0.06f, 0.055f, 0.06f), Texture = Textures.TextureLibrary.Fabric };
    public static Material Gold => _gold ??= new Material("TarvokMask") { Color = new Color(0.72f, 0.58f, 0.25f), Texture = Textures.TextureLibrary.Metal };

    /// <summary>
    /// These must stay equal to the booleans registered in WalkAndIdle; whoever drives a figure
    /// keeps exactly one of them true.
    /// </summary>
    public static readonly string[] Bools = { "walk", "idle" };

    /// <summary>A contestant: walk and idle, each state named as its boolean. A third of them are children.</summary>
    public static GameObject Contestant(string name, int number, bool withAnimator = true)
    {
        // The number only picks the body here. Multiples of 3 give a child of 1.45; others give an
        // adult of 1.65 plus 0.06 times the remainder by 4, so number 7 has remainder 3 and stands
        // 1.83 tall. The second "with" applies to whichever body was picked, so both wear the same
        // clothes.
        var shape = (number % 3 == 0 ? HumanoidProportions.Child with { Height = 1.45f } : HumanoidProportions.Adult with { Height = 1.65f + number % 4 * 0.06f })
            with { Skin = MaterialLibrary.Skin, Shirt = Tracksuit, Trousers = TracksuitDark, Shoes = SonCharacter.Boots, Plain = true };
        var root = HumanoidRig.Build(name, shape);
        if (withAnimator) WalkAndIdle(root);
        // Runs after WalkAndIdle because it fetches the animator from the root; without one, only
        // the coarse far meshes are set up and no idle pose is held.
        FigureDetail.Attach(root, holdIdle: true);
        return root;
    }

    /// <summary>A guard in red overalls with a black mask; the sign on the mask is a circle, triangle or square by rank.</summary>
    public static GameObject Guard(string name, int rank, bool withRifle)
    {
        // Using Mask as the skin blackens what the rig draws as skin, so no separate mask piece is
        // needed.
        var shape = HumanoidProportions.Adult with { Height = 1.85f, Bulk = 1.1f, Skin = Mask, Shirt = GuardSuit, Trousers = GuardSuit, Shoes = SonCharacter.Boots, Plain = !withRifle };
        var root = HumanoidRig.Build(name, shape);
        var head = root.Transform.FindDeep(HumanoidBones.Head);
        if (head is not null)
        {
            CharacterParts.Box(head, new Vector3(0.26f, 0.06f, 0.3f), new Vector3(0, 0.25f, -0.02f), GuardSuit); // the hood's crown
            // Taken from the unmodified Adult height, so altering the guard's own 1.85 does not
            // move the sign. The sign sits half of h above the head bone and 0.13 forward.
            float h = HumanoidProportions.Adult.Height * 0.13f;
            var face = new Vector3(0, h * 0.5f, 0.13f);
            // Ranks repeat every three: 3 gives the circle, 4 the triangle, 5 the square. A
            // negative rank that is not a multiple of 3 has a negative remainder and falls to the
            // square.
            switch (rank % 3)
            {
                case 0: CharacterParts.Sphere(head, 0.05f, face, Sign); break;
                // A cone with three sides has a triangular outline; the quarter turn about X lays
                // its upright axis along Z so that outline faces forward. It needs Kit.Part
                // because the CharacterParts helpers take no rotation.
                case 1: Kit.Part(head, PrimitiveMeshes.Cone(0.06f, 0.1f, 3), face, MathEx.Euler(90, 0, 0)); break;
                default: CharacterParts.Box(head, new Vector3(0.09f, 0.09f, 0.02f), face, Sign); break;
            }
        }
        // If the rig has no right hand bone, the guard is left without a rifle and nothing is
        // reported.
        if (withRifle && root.Transform.FindDeep(HumanoidBones.HandR) is { } hand)
        {
            // The barrel runs along the hand's Y axis from about -0.875 to -0.025, and the block
            // below spans -0.09 to 0.13, so the two overlap at the grip. As children of the hand
            // they follow the arm's animation.
            CharacterParts.Capsule(hand, 0.018f, 0.85f, new Vector3(0, -0.45f, 0.03f), SonSquidCharacter.Barrel);
            CharacterParts.Box(hand, new Vector3(0.05f, 0.22f, 0.09f), new Vector3(0, 0.02f, 0.0f), SonSquidCharacter.Barrel);
        }
        WalkAndIdle(root);
        FigureDetail.Attach(root, holdIdle: true);
        return root;
    }

    /// <summary>Tarvok: tall, in a long black coat and a gold mask.</summary>
    public static GameObject Tarvok(string name)
    {
        var shape = HumanoidProportions.Adult with { Height = 1.95f, Bulk = 1.15f, Skin = Gold, Shirt = Coat, Trousers = Coat, Shoes = SonCharacter.Boots };
        var root = HumanoidRig.Build(name, shape);
        if (root.Transform.FindDeep(HumanoidBones.Chest) is { } chest)
            CharacterParts.Box(chest, new Vector3(0.55f, 0.2f, 0.34f), new Vector3(0, 0.5f, 0), Coat); // the coat's high collar
        // Hung on the hips rather than the legs, the skirt stays one rigid box from 0.05 above the
        // bone to 0.65 below it while the legs swing.
        if (root.Transform.FindDeep(HumanoidBones.Hips) is { } hips)
            CharacterParts.Box(hips, new Vector3(0.5f, 0.7f, 0.32f), new Vector3(0, -0.3f, 0), Coat); // the coat's skirt
        WalkAndIdle(root);
        return root;
    }

    /// <summary>
    /// Starts the figure in idle. FigureDetail asks for the pose by the name "idle", so that state
    /// name has to stay as it is.
    /// </summary>
    static void WalkAndIdle(GameObject root) =>
        CharacterAnimator.Attach(root, "idle",
            ("walk", "walk", HumanoidClips.Walk(), true),
            ("idle", "idle", HumanoidClips.Idle(), true));

    static class Kit
    {
        /// <summary>
        /// Position and rotation are set after parenting and are local to the bone, so the sign
        /// turns with the head.
        /// </summary>
        public static void Part(Transform bone, Mesh mesh, Vector3 at, Quaternion rotation)
        {
            var go = new GameObject("Sign");
            go.Transform.SetParent(bone, false);
            go.Transform.LocalPosition = at;
            go.Transform.LocalRotation = rotation;
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.Material = Sign;
        }
    }
}
