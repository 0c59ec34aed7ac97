/*
 * Groups the three surface materials that a box room is built from, with ready-made combinations;
 * each preset is a computed property, so every read looks its materials up again and returns a new
 * record.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.LevelKit;

/// <summary>The surfaces of a room.</summary>
public sealed record RoomStyle(Material Floor, Material Walls, Material Ceiling)
{
    public static RoomStyle Living => new(MaterialLibrary.FloorBoards, MaterialLibrary.Wallpaper, MaterialLibrary.Plaster);
    public static RoomStyle Kitchen => new(MaterialLibrary.Tiles, MaterialLibrary.Plaster, MaterialLibrary.Plaster);
    public static RoomStyle Cellar => new(MaterialLibrary.Concrete, MaterialLibrary.Brick, MaterialLibrary.Concrete);
    public static RoomStyle Bedroom => new(MaterialLibrary.Carpet, MaterialLibrary.Wallpaper, MaterialLibrary.Plaster);
}
