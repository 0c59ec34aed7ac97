/*
 * Builds a figure as a tree of empty joint objects with the visible parts hung from them, so that
 * turning a joint swings everything below it. Joint makes the pivots, and SceneKit adds the meshes
 * as non-static because they move. LimbSwing, added to the root at the end, finds the joints by
 * name, so the names here and there must match.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Content.Scenes.Demo;

/// <summary>A simple humanoid of boxes and capsules with pivots at the joints, for limbs to swing.</summary>
internal static class JointedFigure
{
    public static GameObject Build(Transform parent, Vector3 at, float yaw)
    {
        var root = SceneKit.Group("Figure", parent, at, yaw);
        var body = MaterialLibrary.Cloth;
        var skin = MaterialLibrary.Skin;
        // Standing height of the hips, which LimbSwing writes again each frame; change both
        // together.
        var hips = Joint("Hips", root.Transform, new Vector3(0, 0.95f, 0));
        SceneKit.Box("Pelvis", hips, new Vector3(0.34f, 0.16f, 0.2f), body, Vector3.Zero, isStatic: false);
        var spine = Joint("Spine", hips, new Vector3(0, 0.08f, 0));
        SceneKit.Box("Torso", spine, new Vector3(0.4f, 0.55f, 0.22f), body, new Vector3(0, 0.3f, 0), isStatic: false);
        var neck = Joint("Neck", spine, new Vector3(0, 0.6f, 0));
        SceneKit.Part("Head", neck, PrimitiveMeshes.Capsule(0.11f, 0.28f, 8), skin, new Vector3(0, 0.16f, 0), isStatic: false);
        // One pass per side. The suffix completes names such as ShoulderL, and the sign of x
        // mirrors the limbs.
        foreach (var (side, x) in new[] { ("L", -0.26f), ("R", 0.26f) })
        {
            var shoulder = Joint("Shoulder" + side, spine, new Vector3(x, 0.52f, 0));
            // Centred below the pivot, so the arm turns about the shoulder and not about its own
            // middle.
            SceneKit.Part("UpperArm" + side, shoulder, PrimitiveMeshes.Capsule(0.055f, 0.34f, 6), body, new Vector3(0, -0.15f, 0), isStatic: false);
            var elbow = Joint("Elbow" + side, shoulder, new Vector3(0, -0.3f, 0));
            SceneKit.Part("Forearm" + side, elbow, PrimitiveMeshes.Capsule(0.045f, 0.34f, 6), skin, new Vector3(0, -0.15f, 0), isStatic: false);
            // Scales the shoulder offset down to about 0.11, which sets the legs inside the pelvis
            // width.
            var hip = Joint("Hip" + side, hips, new Vector3(x * 0.42f, -0.06f, 0));
            SceneKit.Part("Thigh" + side, hip, PrimitiveMeshes.Capsule(0.07f, 0.45f, 6), body, new Vector3(0, -0.21f, 0), isStatic: false);
            var knee = Joint("Knee" + side, hip, new Vector3(0, -0.42f, 0));
            SceneKit.Part("Shin" + side, knee, PrimitiveMeshes.Capsule(0.06f, 0.44f, 6), body, new Vector3(0, -0.2f, 0), isStatic: false);
            // The sole ends at 0.95 - 0.06 - 0.42 - 0.42 - 0.03 = 0.02, just above the floor. The
            // forward shift makes +Z the figure's front.
            SceneKit.Box("Foot" + side, knee, new Vector3(0.1f, 0.06f, 0.22f), MaterialLibrary.Furniture, new Vector3(0, -0.42f, 0.05f), isStatic: false);
        }
        root.AddComponent<LimbSwing>();
        return root;
    }

    static Transform Joint(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name);
        // Passing false keeps the local transform, so the joint takes on the parent's position and
        // turn.
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }
}
