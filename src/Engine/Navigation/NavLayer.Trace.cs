using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Navigation;

internal sealed partial class NavLayer
{
    /// <summary>
    /// Walks from a point on a cell along a horizontal move, cell by cell through the links. At an edge
    /// the move stops (slide false) or loses its part across the edge and goes on along it (slide true).
    /// Returns the end point at floor height; blockedDir is the first edge met, or -1.
    /// </summary>
    public Vector3 Trace(int cell, Vector3 from, float moveX, float moveZ, bool slide, out int endCell, out int blockedDir)
    {
        var g = Grid;
        float cs = g.CellSize, eps = cs * 0.01f;
        float x = from.X, z = from.Z;
        blockedDir = -1;
        for (int guard = 0; guard < 100_000; guard++)
        {
            int cx = g.CellX(cell), cz = g.CellZ(cell);
            float bx0 = g.EdgeX(cx), bx1 = bx0 + cs, bz0 = g.EdgeZ(cz), bz1 = bz0 + cs;
            float tx = moveX > 0 ? (bx1 - x) / moveX : moveX < 0 ? (bx0 - x) / moveX : float.PositiveInfinity;
            float tz = moveZ > 0 ? (bz1 - z) / moveZ : moveZ < 0 ? (bz0 - z) / moveZ : float.PositiveInfinity;
            if (tx >= 1 && tz >= 1)
            {
                x += moveX; z += moveZ;
                break;
            }
            bool crossX = tx <= tz;
            float t = MathF.Max(0, crossX ? tx : tz);
            int d = crossX ? (moveX > 0 ? 0 : 2) : (moveZ > 0 ? 1 : 3);
            x += moveX * t; z += moveZ * t;
            moveX *= 1 - t; moveZ *= 1 - t;
            int nb = Next(cell, d);
            if (nb >= 0)
            {
                // Sit exactly on the shared edge so rounding cannot bounce back.
                if (crossX) x = moveX > 0 ? bx1 : bx0; else z = moveZ > 0 ? bz1 : bz0;
                cell = nb;
                continue;
            }
            if (blockedDir < 0) blockedDir = d;
            if (crossX) { x = Math.Clamp(x, bx0 + eps, bx1 - eps); moveX = 0; }
            else { z = Math.Clamp(z, bz0 + eps, bz1 - eps); moveZ = 0; }
            if (!slide || (moveX == 0 && moveZ == 0)) break;
        }
        endCell = cell;
        int ex = g.CellX(cell), ez = g.CellZ(cell);
        x = Math.Clamp(x, g.EdgeX(ex) + eps * 0.5f, g.EdgeX(ex + 1) - eps * 0.5f);
        z = Math.Clamp(z, g.EdgeZ(ez) + eps * 0.5f, g.EdgeZ(ez + 1) - eps * 0.5f);
        return new Vector3(x, HeightAt(cell, x, z), z);
    }

    /// <summary>A straight walk along the mesh from one point towards another; true when an edge stops it first.</summary>
    public bool Raycast(Vector3 from, Vector3 to, out NavMeshHit hit)
    {
        hit = new NavMeshHit { Position = from, Hit = true };
        int s = Locate(from, out var start);
        if (s < 0) return true;
        var end = Trace(s, start, to.X - start.X, to.Z - start.Z, false, out _, out int blocked);
        hit.Position = end;
        hit.Distance = Vector3.Distance(start, end);
        hit.Hit = blocked >= 0;
        if (blocked >= 0) hit.Normal = new Vector3(-NavGrid.Dx[blocked], 0, -NavGrid.Dz[blocked]);
        return hit.Hit;
    }
}
