namespace Nightlatch.Engine.Rendering;

/// <summary>
/// Where a 3D text lands: its block is laid out in pixels (x right, y down from the block's top-left)
/// and set on the object's XY plane, right along +X and up along +Y, so it reads from in front when
/// looking along the object's forward. Glyphs are sized so a line of <see cref="TextMesh.CharacterSize"/>
/// world units holds the font size in pixels; the anchor picks the block's point that sits on the object.
/// </summary>
public static class TextPlacement
{
    /// <summary>Line advance of a multi-line text, as a share of the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>Block size in pixels of <paramref name="lineCount"/> lines, the widest <paramref name="widestPx"/> wide.</summary>
    public static Vector2 BlockSize(float widestPx, int lineCount, float fontPx) =>
        new(widestPx, lineCount <= 0 ? 0 : fontPx + (lineCount - 1) * fontPx * LineSpacing);

    /// <summary>The pixel of the block that sits on the object's origin.</summary>
    public static Vector2 Pivot(TextAnchor3D anchor, Vector2 blockPx) => anchor switch
    {
        TextAnchor3D.UpperLeft => Vector2.Zero,
        TextAnchor3D.UpperCenter => new Vector2(blockPx.X * 0.5f, 0),
        TextAnchor3D.LowerCenter => new Vector2(blockPx.X * 0.5f, blockPx.Y),
        _ => blockPx * 0.5f,
    };

    /// <summary>Maps a layout pixel (z = 0) to a world point, through the object's transform.</summary>
    public static Matrix4x4 LayoutToWorld(Vector2 blockPx, float fontPx, float characterSize, TextAnchor3D anchor, Matrix4x4 localToWorld)
    {
        var pivot = Pivot(anchor, blockPx);
        float k = characterSize / MathF.Max(fontPx, 1e-6f);
        return Matrix4x4.CreateTranslation(-pivot.X, -pivot.Y, 0) * Matrix4x4.CreateScale(k, -k, k) * localToWorld;
    }
}
