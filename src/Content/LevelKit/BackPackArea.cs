using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.Templates.UI;
using Nightlatch.Game.Core;

namespace Nightlatch.Content.LevelKit;

/// <summary>
/// The backpack: a closed storeroom out of the player's sight with a lit shelf of 21 cubbies, the
/// row marker "ShopPos", the table "BackPackIn" and the camera "CameraShop" that looks at slot 0
/// from 1.7 units away. Every chapter scene adds one, well below or beside its level, close
/// enough that an item taken out flies to the hand in a blink.
/// </summary>
public static class BackPackArea
{
    /// <summary>Height of the slot row above the storeroom floor.</summary>
    public const float RowHeight = 1f;
    /// <summary>How far in front of the row the camera stands.</summary>
    public const float CameraDistance = 1.7f;

    static readonly Material Shelf = MaterialLibrary.Furniture;
    static readonly Material Walls = MaterialLibrary.Concrete;
    static readonly Color Lamp = new(1f, 0.8f, 0.55f);

    /// <summary>Builds the storeroom with slot 0 above <paramref name="position"/> (world); returns its root.</summary>
    public static GameObject Build(Transform? parent, Vector3 position)
    {
        var root = new GameObject("BackPackArea");
        if (parent is not null) root.Transform.SetParent(parent, false);
        root.Transform.Position = position;
        var t = root.Transform;

        var shopPos = Kit.Group("ShopPos", t, new Vector3(0, RowHeight, 0));
        var table = Kit.Group("BackPackIn", t, Vector3.Zero).AddComponent<BackPack>();
        table.ShopPos = shopPos;

        Room(t);
        Shelves(t);
        for (int x = 0; x <= 21; x += 3)
            Lamps.Hanging("ShelfLamp" + x / 3, t, new Vector3(-x, 2.4f, -1.3f), drop: 0.45f, intensity: 2.4f, range: 4.5f);

        var cam = Kit.Group("CameraShop", t, new Vector3(0, RowHeight, -0.4f - CameraDistance));
        var camera = cam.AddComponent<Camera>();
        camera.Depth = 50;
        camera.FieldOfView = 52f;
        camera.Far = 30f;
        cam.AddComponent<CameraBackPack>();
        BackPackOverlay.Build(cam.Transform);
        return root;
    }

    static void Room(Transform t)
    {
        // Nothing here is solid: the storeroom must not turn into walkable ground or stop thrown things.
        Kit.Span("Floor", t, new Vector3(-22, -0.1f, -3.4f), new Vector3(1.5f, 0, 0.6f), MaterialLibrary.FloorBoards, solid: false);
        Kit.Span("Ceiling", t, new Vector3(-22, 2.4f, -3.4f), new Vector3(1.5f, 2.5f, 0.6f), Walls, solid: false);
        Kit.Span("WallBack", t, new Vector3(-22, 0, 0.5f), new Vector3(1.5f, 2.4f, 0.6f), MaterialLibrary.Brick, solid: false);
        Kit.Span("WallFront", t, new Vector3(-22, 0, -3.4f), new Vector3(1.5f, 2.4f, -3.3f), Walls, solid: false);
        Kit.Span("WallLeft", t, new Vector3(-22.1f, 0, -3.4f), new Vector3(-22, 2.4f, 0.6f), Walls, solid: false);
        Kit.Span("WallRight", t, new Vector3(1.5f, 0, -3.4f), new Vector3(1.6f, 2.4f, 0.6f), Walls, solid: false);
    }

    static void Shelves(Transform t)
    {
        const float left = -20.6f, right = 0.6f, front = -0.85f, back = 0.05f;
        float top = RowHeight - 0.14f;
        Kit.Span("ShelfBoard", t, new Vector3(left, top - 0.05f, front), new Vector3(right, top, back), Shelf, solid: false);
        Kit.Span("ShelfTop", t, new Vector3(left, RowHeight + 0.62f, front), new Vector3(right, RowHeight + 0.67f, back), Shelf, solid: false);
        Kit.Span("ShelfBase", t, new Vector3(left, 0.1f, front), new Vector3(right, 0.15f, back), Shelf, solid: false);
        // The back board stops the look ray where a slot is empty.
        Kit.Span("ShelfBack", t, new Vector3(left, 0.1f, back), new Vector3(right, RowHeight + 0.67f, back + 0.04f), Shelf, solid: true);
        for (int i = 0; i <= 21; i++)
        {
            float x = 0.5f - i;
            Kit.Span("Divider" + i, t, new Vector3(x - 0.02f, top, front), new Vector3(x + 0.02f, RowHeight + 0.62f, back), Shelf, solid: false);
            Kit.Span("Leg" + i, t, new Vector3(x - 0.03f, 0, front), new Vector3(x + 0.03f, top - 0.05f, front + 0.06f), Shelf, solid: false);
        }
    }
}
