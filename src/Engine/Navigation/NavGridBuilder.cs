/*
 * Turns solid shapes into a NavGrid of floor cells with headroom. Build sizes the grid, then runs
 * three stages in fixed order: Rasterize records a span per shape and column, Compact merges a
 * column's spans and keeps open tops as cells, and Link joins cells of neighbouring columns.
 * Rasterizing and linking run in parallel by rows; Compact is sequential because it numbers cells
 * in column order. Height, slope and step limits are the loosest over the agent types, so the grid
 * suits the least demanding of them.
 */
using Nightlatch.Engine.Core;
using System.Threading.Tasks;

namespace Nightlatch.Engine.Navigation;

/// <summary>Rasterizes solid shapes into columns of spans, then keeps the open tops as linked cells.</summary>
internal static class NavGridBuilder
{
    /// <summary>
    /// Solids up to this far apart vertically count as one, so a thin seam between stacked shapes
    /// makes no floor.
    /// </summary>
    const float MergeGap = 0.02f;

    public static NavGrid Build(List<NavShape> shapes, NavMeshBuildSettings settings)
    {
        var grid = new NavGrid();
        // Leaves CellCount at 0, which callers see as IsEmpty; without shapes the bounds below
        // would stay at their MaxValue starting points.
        if (shapes.Count == 0 || settings.AgentTypes.Count == 0) return grid;

        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var s in shapes)
        {
            minX = MathF.Min(minX, s.Min.X); minZ = MathF.Min(minZ, s.Min.Z);
            maxX = MathF.Max(maxX, s.Max.X); maxZ = MathF.Max(maxZ, s.Max.Z);
        }
        float cs = settings.CellSize > 0.01f ? settings.CellSize : 0.15f;
        // Counted in double so a huge level cannot overflow an int before the limit is checked.
        // Cells grow by the square root of the excess because both axes shrink: four times too
        // many columns makes them 2 * 1.01 = 2.02 times as large.
        double columns = Math.Ceiling((maxX - minX) / cs + 2) * Math.Ceiling((maxZ - minZ) / cs + 2);
        if (columns > settings.MaxColumns)
        {
            float grown = cs * (float)Math.Sqrt(columns / settings.MaxColumns) * 1.01f;
            Debug.LogWarning($"navmesh: level of {maxX - minX:0} x {maxZ - minZ:0} m is too large for cells of {cs} m; baking with {grown:0.###} m");
            cs = grown;
        }
        grid.CellSize = cs;
        // Leaves a margin around the shapes. With x from 0 to 3 and cells of 0.5, the origin is
        // -0.5 and the width ceil(3.5 / 0.5) + 1 = 8.
        grid.OriginX = minX - cs;
        grid.OriginZ = minZ - cs;
        grid.Width = (int)MathF.Ceiling((maxX - grid.OriginX) / cs) + 1;
        grid.Depth = (int)MathF.Ceiling((maxZ - grid.OriginZ) / cs) + 1;

        // Bands of rows rasterize side by side, each into its own pool; the order of spans stays that of the shapes.
        int bands = Math.Clamp(Environment.ProcessorCount, 1, 16);
        // Rounded up so the bands reach the last row: 10 rows in 4 bands gives 3 each, the last
        // taking row 9 alone. Compact divides by the same number to find a row's pool.
        int rowsPerBand = (grid.Depth + bands - 1) / bands;
        var head = new int[grid.Width * grid.Depth];
        Array.Fill(head, -1);
        var pools = new SpanPool[bands];
        Parallel.For(0, bands, b =>
        {
            var pool = new SpanPool(head);
            int z0 = b * rowsPerBand, z1 = Math.Min(grid.Depth, z0 + rowsPerBand);
            foreach (var s in shapes) Rasterize(grid, s, pool, z0, z1);
            pools[b] = pool;
        });
        Compact(grid, head, pools, rowsPerBand, settings);
        Link(grid, settings);
        return grid;
    }

    /// <summary>
    /// Samples the shape at column centres. Subtracting 0.5 turns a position into an index of
    /// centres, and rounding outwards leaves Span to decide at the borders. Clamping rows to the
    /// band keeps parallel writes to the shared heads apart.
    /// </summary>
    static void Rasterize(NavGrid g, NavShape s, SpanPool spans, int bandZ0, int bandZ1)
    {
        int x0 = Math.Max(0, (int)MathF.Floor((s.Min.X - g.OriginX) / g.CellSize - 0.5f));
        int x1 = Math.Min(g.Width - 1, (int)MathF.Ceiling((s.Max.X - g.OriginX) / g.CellSize - 0.5f));
        int z0 = Math.Max(bandZ0, (int)MathF.Floor((s.Min.Z - g.OriginZ) / g.CellSize - 0.5f));
        int z1 = Math.Min(bandZ1 - 1, (int)MathF.Ceiling((s.Max.Z - g.OriginZ) / g.CellSize - 0.5f));
        for (int z = z0; z <= z1; z++)
        {
            float wz = g.CenterZ(z);
            for (int x = x0; x <= x1; x++)
            {
                // A normal of -1 fails the slope test in Compact, yet the span still counts as
                // solid and limits the headroom below it.
                if (s.Span(g.CenterX(x), wz, out float bottom, out float top, out float ny))
                    spans.Add(z * g.Width + x, bottom, top, s.NotWalkable ? -1f : ny);
            }
        }
    }

    static void Compact(NavGrid g, int[] head, SpanPool[] pools, int rowsPerBand, NavMeshBuildSettings settings)
    {
        float minHeight = float.MaxValue, maxSlope = 0;
        foreach (var a in settings.AgentTypes)
        {
            minHeight = MathF.Min(minHeight, a.Height);
            maxSlope = MathF.Max(maxSlope, a.MaxSlope);
        }
        float minNormalY = MathF.Cos(maxSlope * MathEx.Deg2Rad) - 1e-4f;

        int columns = g.Width * g.Depth;
        int capacity = 16;
        // A span yields at most one cell, so this is room enough; the arrays end up longer than
        // CellCount.
        foreach (var p in pools) capacity += p.Count;
        g.ColumnStart = new int[columns + 1];
        g.Floor = new float[capacity];
        g.Ceiling = new float[capacity];
        g.NormalY = new float[capacity];
        g.ColumnOfCell = new int[capacity];

        var bottoms = new float[64];
        var tops = new float[64];
        var normals = new float[64];
        int n = 0;
        for (int col = 0; col < columns; col++)
        {
            // Set before empty columns are skipped, so those get an equal start and end.
            g.ColumnStart[col] = n;
            int count = 0;
            var spans = pools[col / g.Width / rowsPerBand];
            for (int i = head[col]; i >= 0; i = spans.Next[i])
            {
                if (count == bottoms.Length)
                {
                    Array.Resize(ref bottoms, count * 2);
                    Array.Resize(ref tops, count * 2);
                    Array.Resize(ref normals, count * 2);
                }
                // Insertion by bottom: columns hold a handful of spans.
                int k = count++;
                float b = spans.Bottom[i];
                while (k > 0 && bottoms[k - 1] > b)
                {
                    bottoms[k] = bottoms[k - 1]; tops[k] = tops[k - 1]; normals[k] = normals[k - 1];
                    k--;
                }
                bottoms[k] = b; tops[k] = spans.Top[i]; normals[k] = spans.NormalY[i];
            }
            if (count == 0) continue;

            // Merge overlapping spans; the surface belongs to whichever solid reaches highest.
            int m = 0;
            // Needs the order by bottom, which makes comparing with the last merged span enough.
            // Spans 0 to 1 and 1.01 to 1.2 become 0 to 1.2 with the second's normal. Tops within
            // 1e-4 keep the larger normal, so a walkable face wins over a level one marked not
            // walkable.
            for (int i = 1; i < count; i++)
            {
                if (bottoms[i] <= tops[m] + MergeGap)
                {
                    if (tops[i] > tops[m] + 1e-4f) { tops[m] = tops[i]; normals[m] = normals[i]; }
                    else if (tops[i] >= tops[m] - 1e-4f) normals[m] = MathF.Max(normals[m], normals[i]);
                }
                else
                {
                    m++;
                    bottoms[m] = bottoms[i]; tops[m] = tops[i]; normals[m] = normals[i];
                }
            }
            for (int i = 0; i <= m; i++)
            {
                if (normals[i] < minNormalY) continue;
                // A top at 1 below a solid at 2.5 has 1.5 free, and is dropped if the shortest
                // agent needs 1.8.
                float ceiling = i < m ? bottoms[i + 1] : float.MaxValue;
                if (ceiling - tops[i] < minHeight) continue;
                g.Floor[n] = tops[i];
                g.Ceiling[n] = ceiling;
                g.NormalY[n] = normals[i];
                g.ColumnOfCell[n] = col;
                n++;
            }
        }
        g.ColumnStart[columns] = n;
        g.CellCount = n;
    }

    static void Link(NavGrid g, NavMeshBuildSettings settings)
    {
        float maxStep = 0, minHeight = float.MaxValue;
        foreach (var a in settings.AgentTypes)
        {
            maxStep = MathF.Max(maxStep, a.StepHeight);
            minHeight = MathF.Min(minHeight, a.Height);
        }
        g.Links = new int[g.CellCount * 4];
        g.LinkClearance = new float[g.CellCount * 4];
        // Rows can run side by side: a column writes just the slots of its own cells and reads
        // arrays that Compact has finished.
        Parallel.For(0, g.Depth, z =>
        {
            for (int x = 0; x < g.Width; x++) LinkColumn(g, x, z, maxStep, minHeight);
        });
    }

    static void LinkColumn(NavGrid g, int x, int z, float maxStep, float minHeight)
    {
        int col = z * g.Width + x;
        for (int c = g.ColumnStart[col]; c < g.ColumnStart[col + 1]; c++)
        {
            for (int d = 0; d < 4; d++)
            {
                int best = -1;
                float bestDy = float.MaxValue, bestClear = 0;
                int nx = x + NavGrid.Dx[d], nz = z + NavGrid.Dz[d];
                if (nx >= 0 && nz >= 0 && nx < g.Width && nz < g.Depth)
                {
                    int ncol = nz * g.Width + nx;
                    for (int b = g.ColumnStart[ncol]; b < g.ColumnStart[ncol + 1]; b++)
                    {
                        float dy = MathF.Abs(g.Floor[b] - g.Floor[c]);
                        if (dy > maxStep || dy >= bestDy) continue;
                        // The shared opening runs from the higher floor to the lower ceiling:
                        // floors 0 and 0.3 under ceilings 2 and 2.5 leave 1.7.
                        float clear = MathF.Min(g.Ceiling[b], g.Ceiling[c]) - MathF.Max(g.Floor[b], g.Floor[c]);
                        if (clear < minHeight) continue;
                        best = b; bestDy = dy; bestClear = clear;
                    }
                }
                g.Links[c * 4 + d] = best;
                g.LinkClearance[c * 4 + d] = bestClear;
            }
        }
    }

    /// <summary>Spans per column as linked lists in flat arrays.</summary>
    sealed class SpanPool
    {
        /// <summary>First span per column; shared by the pools, each writing only its own rows.</summary>
        public readonly int[] Head;
        public float[] Bottom = new float[1024], Top = new float[1024], NormalY = new float[1024];
        public int[] Next = new int[1024];
        public int Count;

        public SpanPool(int[] head) => Head = head;

        /// <summary>
        /// Puts the span at the front of its column's list; the -1 that Head starts with becomes
        /// the end mark. The index stored in Head has meaning only within this pool.
        /// </summary>
        public void Add(int column, float bottom, float top, float normalY)
        {
            if (Count == Bottom.Length)
            {
                int size = Count * 2;
                Array.Resize(ref Bottom, size); Array.Resize(ref Top, size);
                Array.Resize(ref NormalY, size); Array.Resize(ref Next, size);
            }
            Bottom[Count] = bottom; Top[Count] = top; NormalY[Count] = normalY;
            Next[Count] = Head[column];
            Head[column] = Count++;
        }
    }
}
