using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Navigation;

internal sealed partial class NavLayer
{
    /// <summary>
    /// The walkable cell nearest to p horizontally within the radius, on a floor between p.y - above and
    /// p.y + below (the highest such floor in a column: the one p stands on); -1 when none.
    /// The snapped point is p moved onto that cell, at the floor's height.
    /// </summary>
    public int FindNearest(Vector3 p, float radius, float above, float below, out Vector3 snapped)
    {
        var g = Grid;
        snapped = p;
        if (g.IsEmpty) return -1;
        int reach = (int)MathF.Ceiling(radius / g.CellSize);
        g.ColumnAt(p.X, p.Z, out int px, out int pz);
        int best = -1;
        float bestD2 = radius * radius + 1e-6f;
        float bestDy = float.MaxValue;
        int x0 = Math.Max(0, px - reach), x1 = Math.Min(g.Width - 1, px + reach);
        int z0 = Math.Max(0, pz - reach), z1 = Math.Min(g.Depth - 1, pz + reach);
        for (int z = z0; z <= z1; z++)
        {
            float ez0 = g.EdgeZ(z), ez1 = ez0 + g.CellSize;
            float dz = p.Z < ez0 ? ez0 - p.Z : p.Z > ez1 ? p.Z - ez1 : 0;
            for (int x = x0; x <= x1; x++)
            {
                float ex0 = g.EdgeX(x), ex1 = ex0 + g.CellSize;
                float dx = p.X < ex0 ? ex0 - p.X : p.X > ex1 ? p.X - ex1 : 0;
                float d2 = dx * dx + dz * dz;
                if (d2 > bestD2) continue;
                int col = z * g.Width + x;
                int pick = -1;
                for (int c = g.ColumnStart[col]; c < g.ColumnStart[col + 1]; c++)
                {
                    if (!Walk[c]) continue;
                    float f = g.Floor[c];
                    if (f > p.Y + below || f < p.Y - above) continue;
                    if (pick < 0 || f > g.Floor[pick]) pick = c;
                }
                if (pick < 0) continue;
                float dy = MathF.Abs(p.Y - g.Floor[pick]);
                if (d2 < bestD2 - 1e-9f || (d2 <= bestD2 + 1e-9f && dy < bestDy))
                {
                    best = pick;
                    bestD2 = d2;
                    bestDy = dy;
                }
            }
        }
        if (best >= 0) snapped = SnapInto(best, p);
        return best;
    }

    /// <summary>The point clamped into the cell's square (kept off its edges), at the floor's height there.</summary>
    public Vector3 SnapInto(int cell, Vector3 p)
    {
        var g = Grid;
        int cx = g.CellX(cell), cz = g.CellZ(cell);
        float e = g.CellSize * 0.01f;
        float x = Math.Clamp(p.X, g.EdgeX(cx) + e, g.EdgeX(cx + 1) - e);
        float z = Math.Clamp(p.Z, g.EdgeZ(cz) + e, g.EdgeZ(cz + 1) - e);
        return new Vector3(x, HeightAt(cell, x, z), z);
    }

    /// <summary>Floor height at (x, z) on a cell, blended towards the linked neighbours so stairs read as a slope.</summary>
    public float HeightAt(int cell, float x, float z)
    {
        var g = Grid;
        float h = g.Floor[cell];
        float fx = (x - g.CenterX(g.CellX(cell))) / g.CellSize;
        float fz = (z - g.CenterZ(g.CellZ(cell))) / g.CellSize;
        int dx = fx >= 0 ? 0 : 2, dz = fz >= 0 ? 1 : 3;
        int nx = (_dirMask[cell] & (1 << dx)) != 0 ? g.Links[cell * 4 + dx] : -1;
        int nz = (_dirMask[cell] & (1 << dz)) != 0 ? g.Links[cell * 4 + dz] : -1;
        float y = h;
        if (nx >= 0) y += MathF.Min(MathF.Abs(fx), 0.5f) * (g.Floor[nx] - h);
        if (nz >= 0) y += MathF.Min(MathF.Abs(fz), 0.5f) * (g.Floor[nz] - h);
        return y;
    }

    /// <summary>The point of the rectangle nearest to p (by its square in x, z), with the floor's height.</summary>
    public Vector3 ClosestOnRect(int rect, Vector3 p, out int cell)
    {
        var g = Grid;
        ref var r = ref Rects[rect];
        float e = g.CellSize * 0.01f;
        float x = Math.Clamp(p.X, g.EdgeX(r.X0) + e, g.EdgeX(r.X1) - e);
        float z = Math.Clamp(p.Z, g.EdgeZ(r.Z0) + e, g.EdgeZ(r.Z1) - e);
        g.ColumnAt(x, z, out int cx, out int cz);
        cx = Math.Clamp(cx, r.X0, r.X1 - 1);
        cz = Math.Clamp(cz, r.Z0, r.Z1 - 1);
        cell = CellIn(r, cx, cz);
        return new Vector3(x, HeightAt(cell, x, z), z);
    }

    /// <summary>The nearest point of the whole mesh (or of one connected part of it) within maxDistance.</summary>
    public int NearestOnMesh(Vector3 p, float maxDistance, int component, out Vector3 nearest)
    {
        nearest = p;
        int bestCell = -1;
        float bestD2 = maxDistance * maxDistance;
        for (int i = 0; i < RectCount; i++)
        {
            ref var r = ref Rects[i];
            if (r.Dead || (component >= 0 && r.Component != component)) continue;
            // Cheap bound first: the box of the rectangle.
            float bx = MathF.Max(0, MathF.Max(Grid.EdgeX(r.X0) - p.X, p.X - Grid.EdgeX(r.X1)));
            float bz = MathF.Max(0, MathF.Max(Grid.EdgeZ(r.Z0) - p.Z, p.Z - Grid.EdgeZ(r.Z1)));
            float by = MathF.Max(0, MathF.Max(r.MinY - p.Y, p.Y - r.MaxY));
            if (bx * bx + bz * bz + by * by > bestD2) continue;
            var q = ClosestOnRect(i, p, out int cell);
            float d2 = Vector3.DistanceSquared(p, q);
            if (d2 <= bestD2)
            {
                bestD2 = d2;
                bestCell = cell;
                nearest = q;
            }
        }
        return bestCell;
    }
}
