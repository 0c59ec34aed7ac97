using System.Globalization;
using Nightlatch.Engine.Rendering;
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Content.Art.Characters;

/// <summary>
/// A head and a hand with some shape, each one mesh (one draw) in the skin's material: the shade of
/// sockets, mouth and the gaps between fingers is in the vertex colours, so a face reads at a glance
/// (a heavy brow over dark sockets, a nose, cheekbones, a jaw, ears) and a hand is a fist with fingers
/// and a thumb, not a brick.
/// </summary>
public static class FaceMesh
{
    static readonly Dictionary<string, Mesh> Cache = new(StringComparer.Ordinal);
    static readonly object Gate = new();

    /// <summary>The shade of a socket or the mouth, multiplied into the skin.</summary>
    static readonly Color Socket = new(0.32f, 0.26f, 0.24f);
    static readonly Color Mouth = new(0.28f, 0.16f, 0.15f);
    static readonly Color Crease = new(0.7f, 0.64f, 0.6f);

    /// <summary>
    /// A head standing on its bone: <paramref name="height"/> tall, <paramref name="width"/> wide and
    /// <paramref name="depth"/> deep, its face towards +Z; the front of the face is at depth / 2 + 0.01.
    /// </summary>
    public static Mesh Head(float width, float height, float depth)
        => Cached("head", width, height, depth, () =>
        {
            float w = width, h = height, d = depth, front = 0.01f + d * 0.5f;
            var b = new MeshBuilder();
            // Skull and cranium above the brow, a narrower jaw below the cheeks.
            b.Box(new Vector3(-w * 0.5f, h * 0.3f, 0.01f - d * 0.5f), new Vector3(w * 0.5f, h, front));
            b.Box(new Vector3(-w * 0.42f, 0f, 0.01f - d * 0.4f), new Vector3(w * 0.42f, h * 0.32f, front - h * 0.02f));
            b.Box(new Vector3(-w * 0.28f, -h * 0.02f, front - h * 0.22f), new Vector3(w * 0.28f, h * 0.1f, front + h * 0.015f)); // chin
            // Sockets: dark recesses under the brow, in front of the skull so they show.
            foreach (float x in new[] { -1f, 1f })
            {
                b.Box(new Vector3(x * w * 0.22f - w * 0.13f, h * 0.47f, front), new Vector3(x * w * 0.22f + w * 0.13f, h * 0.6f, front + h * 0.008f), Socket);
                // Cheekbones under each eye.
                b.Box(new Vector3(x * w * 0.26f - w * 0.14f, h * 0.34f, front - h * 0.02f), new Vector3(x * w * 0.26f + w * 0.14f, h * 0.44f, front + h * 0.03f));
                // Ears.
                b.Box(new Vector3(x * w * 0.5f - w * 0.05f, h * 0.38f, -d * 0.08f), new Vector3(x * w * 0.5f + w * 0.05f, h * 0.6f, d * 0.08f));
            }
            b.Box(new Vector3(-w * 0.46f, h * 0.6f, front - h * 0.02f), new Vector3(w * 0.46f, h * 0.68f, front + h * 0.06f)); // brow
            b.Box(new Vector3(-h * 0.07f, h * 0.31f, front - h * 0.02f), new Vector3(h * 0.07f, h * 0.55f, front + h * 0.11f)); // nose
            b.Box(new Vector3(-w * 0.2f, h * 0.17f, front - h * 0.02f), new Vector3(w * 0.2f, h * 0.22f, front + h * 0.002f), Mouth);
            return b.Build("head");
        });

    /// <summary>
    /// A hand hanging from its wrist bone (fingers down, palm inwards): <paramref name="size"/> is the
    /// palm's width, thickness and depth as the old single box had them; <paramref name="side"/> is -1
    /// for the left hand, 1 for the right, so the thumb comes forward on the inner side.
    /// </summary>
    public static Mesh Hand(Vector3 size, float side)
        => Cached(side < 0 ? "handL" : "handR", size.X, size.Y, size.Z, () =>
        {
            float w = size.X, l = size.Y, d = size.Z;
            var b = new MeshBuilder();
            b.Box(new Vector3(-w * 0.5f, -l * 0.55f, -d * 0.5f), new Vector3(w * 0.5f, 0f, d * 0.5f)); // palm
            // Four fingers curled a little forward, with dark creases between them.
            for (int i = 0; i < 4; i++)
            {
                float z0 = -d * 0.5f + d * (i / 4f) + d * 0.02f, z1 = z0 + d * 0.21f;
                b.Box(new Vector3(-w * 0.42f, -l, z0), new Vector3(w * 0.38f, -l * 0.52f, z1));
                if (i < 3) b.Box(new Vector3(-w * 0.4f, -l * 0.98f, z1), new Vector3(w * 0.36f, -l * 0.55f, z1 + d * 0.03f), Crease);
            }
            // The thumb, on the inner side towards the front.
            float inner = -side * w * 0.5f;
            b.Box(new Vector3(MathF.Min(inner, inner - side * w * 0.3f), -l * 0.75f, d * 0.1f), new Vector3(MathF.Max(inner, inner - side * w * 0.3f), -l * 0.2f, d * 0.5f));
            return b.Build("hand");
        });

    static Mesh Cached(string kind, float a, float b, float c, Func<Mesh> make)
    {
        string key = string.Create(CultureInfo.InvariantCulture, $"{kind}:{a:0.####},{b:0.####},{c:0.####}");
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out var m))
            {
                m = make();
                // Far off, a plain box of about its size stands in for it, as for the round pieces.
                Cache[key] = m = FigureDetail.WithCoarse(m, () => CoarseBox(m.Bounds));
            }
            return m;
        }
    }

    static Mesh CoarseBox(Bounds b)
    {
        var half = (b.Max - b.Min) * 0.5f;
        half = new Vector3(half.X * 0.85f, half.Y, half.Z * 0.85f);
        var builder = new MeshBuilder();
        builder.Box(b.Center - half, b.Center + half);
        return builder.Build("coarse");
    }
}
