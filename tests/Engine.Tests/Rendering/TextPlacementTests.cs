using Nightlatch.Engine.Rendering.Gpu;

namespace Nightlatch.Engine.Tests.Rendering;

public class TextPlacementTests
{
    public TextPlacementTests() => EngineContext.Reset(1);

    const float Px = 32f;

    /// <summary>Where rlgl's vertex of a glyph quad corner (layout pixel, flat depth) ends up in the world.</summary>
    static Vector3 GlyphCornerInWorld(Matrix4x4 layoutToWorld, float x, float y)
    {
        var raylib = Vector3.Transform(new Vector3(x, y, RaylibSpace.FlatDepth), Matrix4x4.Transpose(RaylibSpace.FlatMatrix(layoutToWorld)));
        return RaylibSpace.Point(raylib); // the mirror is its own inverse
    }

    public static TheoryData<string, Vector3, Vector3, float> Mounts => new()
    {
        // name, shelf position, text's local rotation, shelf scale
        { "facing the room", new Vector3(1f, 1.2f, 0.5f), Vector3.Zero, 1f },
        { "turned round, as a frame's date", new Vector3(0f, 0.9f, -2f), new Vector3(0, 180, 0), 1f },
        { "on a small scaled shelf", new Vector3(-2f, 0.4f, 3f), new Vector3(0, 90, 0), 0.25f },
        { "lying face up", new Vector3(0.3f, 1f, 0f), new Vector3(90, 0, 0), 2f },
    };

    [Theory]
    [MemberData(nameof(Mounts))]
    public void Glyph_quads_sit_on_the_object_reading_right_and_up(string name, Vector3 at, Vector3 euler, float scale)
    {
        var shelf = new GameObject("Shelf " + name);
        shelf.Transform.Position = at;
        shelf.Transform.LocalScale = new Vector3(scale);
        var slot = new GameObject("Slot");
        slot.Transform.SetParent(shelf.Transform, false);
        slot.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        slot.Transform.LocalRotation = MathEx.Euler(euler.X, euler.Y, euler.Z);
        var text = slot.AddComponent<TextMesh>();
        text.Text = "12";
        text.CharacterSize = 0.2f;

        var block = TextPlacement.BlockSize(40f, 1, Px);
        var m = TextPlacement.LayoutToWorld(block, Px, text.CharacterSize, text.Anchor, slot.Transform.LocalToWorld);
        var topLeft = GlyphCornerInWorld(m, 0, 0);
        var topRight = GlyphCornerInWorld(m, 40, 0);
        var bottomLeft = GlyphCornerInWorld(m, 0, Px);
        var bottomRight = GlyphCornerInWorld(m, 40, Px);
        var t = slot.Transform;

        // Centred on the slot, flat on its plane (no offset along its forward).
        var centre = (topLeft + topRight + bottomLeft + bottomRight) / 4;
        Assert.True(Vector3.Distance(centre, t.Position) < 1e-3f, $"{name}: centre {centre}, slot at {t.Position}");
        foreach (var c in new[] { topLeft, topRight, bottomLeft, bottomRight })
            Assert.True(MathF.Abs(Vector3.Dot(c - t.Position, t.Forward)) < 1e-3f, $"{name}: corner {c} is off the slot's plane");
        // A line is CharacterSize tall (times the shelf's scale), reads along the slot's right and stands along its up.
        Assert.Equal(text.CharacterSize * scale, Vector3.Distance(topLeft, bottomLeft), 3);
        Assert.True(Vector3.Dot(topRight - topLeft, t.Right) > 0, $"{name}: text runs backwards");
        Assert.True(Vector3.Dot(topLeft - bottomLeft, t.Up) > 0, $"{name}: text stands upside down");
    }

    [Theory]
    [InlineData(TextAnchor3D.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor3D.UpperCenter, 50f, 0f)]
    [InlineData(TextAnchor3D.MiddleCenter, 50f, 35.2f)]
    [InlineData(TextAnchor3D.LowerCenter, 50f, 70.4f)]
    public void The_anchor_picks_the_block_point_on_the_object(TextAnchor3D anchor, float px, float py)
    {
        // Two lines of a 100-pixel-wide block: 32 + 38.4 pixels tall.
        var block = TextPlacement.BlockSize(100f, 2, Px);
        Assert.Equal(70.4f, block.Y, 3);
        var m = TextPlacement.LayoutToWorld(block, Px, 0.32f, anchor, Matrix4x4.CreateTranslation(5, 6, 7));
        Assert.True(Vector3.Distance(GlyphCornerInWorld(m, px, py), new Vector3(5, 6, 7)) < 1e-3f);
    }
}
