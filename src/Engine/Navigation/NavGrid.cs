using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Navigation;

/// <summary>
/// The baked heightfield: columns of cells on a square grid, each cell an open floor surface with the
/// free height above it, linked to the cells of the four neighbouring columns that can be stepped to.
/// Directions: 0 +X, 1 +Z, 2 -X, 3 -Z.
/// </summary>
internal sealed class NavGrid
{
    public static readonly int[] Dx = { 1, 0, -1, 0 };
    public static readonly int[] Dz = { 0, 1, 0, -1 };

    public float OriginX, OriginZ, CellSize;
    public int Width, Depth;

    /// <summary>Cells of column (x, z) are ColumnStart[z * Width + x] up to ColumnStart[... + 1].</summary>
    public int[] ColumnStart = Array.Empty<int>();
    public int CellCount;
    public float[] Floor = Array.Empty<float>();
    public float[] Ceiling = Array.Empty<float>();
    /// <summary>Upward share of each floor's normal (its slope); read by the layers' bake only.</summary>
    public float[] NormalY = Array.Empty<float>();
    public int[] ColumnOfCell = Array.Empty<int>();
    /// <summary>Neighbour cell per direction (cell * 4 + dir), -1 when none can be stepped to.</summary>
    public int[] Links = Array.Empty<int>();
    /// <summary>Free height shared by a cell and its linked neighbour; read by the layers' bake only.</summary>
    public float[] LinkClearance = Array.Empty<float>();

    public bool IsEmpty => CellCount == 0;

    /// <summary>
    /// Drops what only the agent layers' bake reads: the free height of each link and the slope of each
    /// floor. Carving and queries never look at them again, and on the largest grounds they are
    /// megabytes (five floats a cell).
    /// </summary>
    public void ReleaseBakeData()
    {
        LinkClearance = Array.Empty<float>();
        NormalY = Array.Empty<float>();
    }

    public int CellX(int cell) => ColumnOfCell[cell] % Width;
    public int CellZ(int cell) => ColumnOfCell[cell] / Width;

    /// <summary>The column under a world point, or false outside the grid.</summary>
    public bool ColumnAt(float x, float z, out int cx, out int cz)
    {
        cx = (int)MathF.Floor((x - OriginX) / CellSize);
        cz = (int)MathF.Floor((z - OriginZ) / CellSize);
        return cx >= 0 && cz >= 0 && cx < Width && cz < Depth;
    }

    public float EdgeX(int cx) => OriginX + cx * CellSize;
    public float EdgeZ(int cz) => OriginZ + cz * CellSize;
    public float CenterX(int cx) => OriginX + (cx + 0.5f) * CellSize;
    public float CenterZ(int cz) => OriginZ + (cz + 0.5f) * CellSize;
}
