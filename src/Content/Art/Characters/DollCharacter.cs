/*
 * Assembles the doll from primitive meshes under two sibling nodes of one root: a body turned half
 * round and a head with its own pivot at the neck. Because the head hangs on the root and not on
 * the body, a caller can turn the returned head without moving anything else, and its rotation is
 * measured from the root's facing. Node places an object and Piece adds a mesh to it, marking the
 * body's pieces static and leaving the head's free to move. Materials are made on first use and
 * shared between dolls.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Engine.Rendering;
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Content.Art.Characters;

/// <summary>
/// The giant doll at the end of the field: nine metres of girl in an orange pinafore and yellow shirt,
/// black bobbed hair with bunches. Her body stands turned away from the field; her head (a child named
/// "DollHead", at identity rotation when it faces the field) turns alone.
/// </summary>
public static class DollCharacter
{
    static Material? _dress, _shirt, _hair, _eyes, _cheek, _sock;

    static Material Dress => _dress ??= new Material("DollDress") { Color = new Color(0.86f, 0.42f, 0.12f), Texture = Textures.TextureLibrary.Fabric };
    static Material Shirt => _shirt ??= new Material("DollShirt") { Color = new Color(0.93f, 0.78f, 0.25f), Texture = Textures.TextureLibrary.Fabric };
    static Material Hair => _hair ??= new Material("DollHair") { Color = new Color(0.05f, 0.04f, 0.04f) };
    static Material Eyes => _eyes ??= new Material("DollEyes") { Color = new Color(0.02f, 0.02f, 0.02f), Emission = new Color(0.05f, 0.05f, 0.06f) };
    static Material Cheek => _cheek ??= new Material("DollCheek") { Color = new Color(0.86f, 0.45f, 0.45f) };
    static Material Sock => _sock ??= new Material("DollSock") { Color = new Color(0.9f, 0.88f, 0.84f) };
    static Material Skin => MaterialLibrary.Skin;

    /// <summary>
    /// The height of the head's pivot above the root. The face sphere has radius 0.95 and its
    /// centre 0.95 up, so its lowest point lies on this pivot. The neck piece has its own height of
    /// 6.1 and does not follow a change here.
    /// </summary>
    public const float NeckHeight = 6.2f;

    /// <summary>The doll's root (at her feet) and her head, which carries the eyes.</summary>
    public static (GameObject Root, GameObject Head) Build(string name = "Doll")
    {
        var root = new GameObject(name);
        // Piece compares the parent's name with "DollBody" to decide what is static, so renaming
        // this node would silently stop the body being merged.
        var body = Node("DollBody", root.Transform, Vector3.Zero, MathEx.Euler(0, 180, 0));
        var b = body.Transform;
        // Heights are measured from the soles: the shoe box is 0.3 tall and centred at 0.15, so it
        // rests at 0. The shoe's forward offset is in body space, so the half turn points the toes
        // away from the field.
        foreach (float x in new[] { -0.45f, 0.45f })
        {
            Piece("Leg", b, PrimitiveMeshes.Capsule(0.33f, 2.4f, 10), Skin, new Vector3(x, 1.3f, 0));
            Piece("Sock", b, PrimitiveMeshes.Cylinder(0.36f, 0.6f, 10), Sock, new Vector3(x, 0.45f, 0));
            Piece("Shoe", b, PrimitiveMeshes.Box(0.55f, 0.3f, 0.9f), Hair, new Vector3(x, 0.15f, 0.15f));
        }
        Piece("Skirt", b, PrimitiveMeshes.Cone(1.55f, 2.6f, 14), Dress, new Vector3(0, 3.4f, 0));
        Piece("Bodice", b, PrimitiveMeshes.Box(1.5f, 1.6f, 1.0f), Dress, new Vector3(0, 5.1f, 0));
        // Slightly wider and deeper than the bodice (1.62 by 1.08 against 1.5 by 1.0), so the
        // yellow stands out around it instead of being buried inside.
        Piece("Blouse", b, PrimitiveMeshes.Box(1.62f, 0.5f, 1.08f), Shirt, new Vector3(0, 5.75f, 0));
        foreach (float x in new[] { -1f, 1f })
        {
            Piece("Sleeve", b, PrimitiveMeshes.Capsule(0.32f, 1.1f, 10), Shirt, new Vector3(x * 0.98f, 5.35f, 0));
            Piece("Arm", b, PrimitiveMeshes.Capsule(0.24f, 1.5f, 10), Skin, new Vector3(x * 1.0f, 4.35f, 0.05f));
            Piece("Hand", b, PrimitiveMeshes.Sphere(0.28f, 10), Skin, new Vector3(x * 1.0f, 3.55f, 0.08f));
        }
        Piece("Neck", b, PrimitiveMeshes.Cylinder(0.3f, 0.5f, 10), Skin, new Vector3(0, 6.1f, 0));

        // At rest she looks away from the field, as her body does.
        var head = Node("DollHead", root.Transform, new Vector3(0, NeckHeight, 0), MathEx.Euler(0, 179f, 0));
        // At 179 degrees rather than 180, one way round to identity is shorter than the other, so
        // a shortest-path turn towards the field has a definite direction.
        var h = head.Transform;
        Piece("Face", h, PrimitiveMeshes.Sphere(0.95f, 14), Skin, new Vector3(0, 0.95f, 0));
        // The box is 0.55 tall, so the top of the hair is at 6.2 + 1.72 + 0.275 = 8.195 above the
        // root.
        Piece("HairTop", h, PrimitiveMeshes.Box(2.0f, 0.55f, 2.0f), Hair, new Vector3(0, 1.72f, -0.05f));
        Piece("HairBack", h, PrimitiveMeshes.Box(2.0f, 1.5f, 0.7f), Hair, new Vector3(0, 1.0f, -0.7f));
        foreach (float x in new[] { -1f, 1f })
        {
            Piece("HairSide", h, PrimitiveMeshes.Box(0.32f, 1.35f, 1.5f), Hair, new Vector3(x * 0.93f, 0.95f, -0.15f));
            Piece("Bunch", h, PrimitiveMeshes.Sphere(0.38f, 10), Hair, new Vector3(x * 1.2f, 1.35f, -0.25f));
            // The features must break through the face sphere to be seen. At the eye's centre the
            // sphere's surface is at about z 0.889 and the box's front at 0.90, so moving the eye
            // back by 0.02 would sink its middle into the face.
            Piece("Eye", h, PrimitiveMeshes.Box(0.2f, 0.26f, 0.08f), Eyes, new Vector3(x * 0.32f, 1.05f, 0.86f));
            Piece("Cheek", h, PrimitiveMeshes.Box(0.22f, 0.12f, 0.06f), Cheek, new Vector3(x * 0.5f, 0.72f, 0.78f));
        }
        // The fringe's lower edge is at 1.55 - 0.16 = 1.39, clear of the eyes, which end at 1.18.
        Piece("Bangs", h, PrimitiveMeshes.Box(1.75f, 0.32f, 0.35f), Hair, new Vector3(0, 1.55f, 0.72f));
        Piece("Mouth", h, PrimitiveMeshes.Box(0.26f, 0.06f, 0.06f), Cheek, new Vector3(0, 0.5f, 0.9f));
        return (root, head);
    }

    static GameObject Node(string name, Transform parent, Vector3 at, Quaternion rotation)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = rotation;
        return go;
    }

    /// <summary>
    /// The mesh is centred on its own unrotated node, so any turn comes from the parent. Static
    /// pieces are merged with the level, so only pieces that stay put belong under the body; a
    /// moving part needs a parent with another name.
    /// </summary>
    static void Piece(string name, Transform parent, Mesh mesh, Material material, Vector3 at)
    {
        var go = Node(name, parent, at, Quaternion.Identity);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        // Only the head turns: the body is merged with the level.
        r.Static = parent.GameObject.Name == "DollBody";
    }
}
