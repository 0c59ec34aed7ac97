using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Navigation;

/// <summary>A rectangle of walkable cells: one node of the path graph.</summary>
internal struct NavRect
{
    public int X0, Z0, X1, Z1;
    public int CellOffset;
    public int FirstPortal, PortalCount;
    public float MinY, MaxY;
    public int Component;
    /// <summary>Replaced by a local rebuild; nothing links to it any more.</summary>
    public bool Dead;
    public int Width => X1 - X0;
}

/// <summary>The shared edge between two rectangles, with its ends seen by an agent leaving this rectangle.</summary>
internal struct NavPortal
{
    public int To;
    public Vector3 Left, Right;
}

/// <summary>
/// The mesh for one agent type: the grid's cells that agent can stand on (clear of walls by its radius,
/// tall enough, not too steep, not carved by an obstacle), cut into rectangles joined by portals.
/// </summary>
internal sealed partial class NavLayer
{
    public readonly NavGrid Grid;
    public readonly NavMeshAgentSettings Agent;

    /// <summary>Directions in which a cell links to a cell this agent could stand on, before carving.</summary>
    byte[] _dirMask = Array.Empty<byte>();
    bool[] _eroded = Array.Empty<bool>();
    public bool[] Walk = Array.Empty<bool>();
    readonly List<int> _carved = new();
    public int[] RectOf = Array.Empty<int>();
    public NavRect[] Rects = Array.Empty<NavRect>();
    public int RectCount;
    public int[] RectCells = Array.Empty<int>();
    public NavPortal[] Portals = Array.Empty<NavPortal>();
    public int PortalCount;

    /// <summary>Rises each time the rectangles are rebuilt (a carve changed); agents re-plan on it.</summary>
    public int Version;

    public NavLayer(NavGrid grid, NavMeshAgentSettings agent)
    {
        Grid = grid;
        Agent = agent;
        Erode();
    }

    /// <summary>The neighbour cell an agent on cell c can walk to in direction d, or -1.</summary>
    public int Next(int c, int d)
    {
        if ((_dirMask[c] & (1 << d)) == 0) return -1;
        int n = Grid.Links[c * 4 + d];
        return Walk[n] ? n : -1;
    }

    void Erode()
    {
        var g = Grid;
        int n = g.CellCount;
        var standable = new bool[n];
        float minNormalY = MathF.Cos(Agent.MaxSlope * MathEx.Deg2Rad) - 1e-4f;
        for (int c = 0; c < n; c++)
            standable[c] = g.Ceiling[c] - g.Floor[c] >= Agent.Height && g.NormalY[c] >= minNormalY;

        _dirMask = new byte[n];
        var dist = new ushort[n];
        for (int c = 0; c < n; c++)
        {
            if (!standable[c]) continue;
            int mask = 0;
            for (int d = 0; d < 4; d++)
            {
                int b = g.Links[c * 4 + d];
                if (b < 0 || !standable[b] || g.LinkClearance[c * 4 + d] < Agent.Height) continue;
                if (MathF.Abs(g.Floor[b] - g.Floor[c]) > Agent.StepHeight) continue;
                mask |= 1 << d;
            }
            _dirMask[c] = (byte)mask;
            dist[c] = mask == 15 ? ushort.MaxValue : (ushort)0;
        }

        // Chamfer distance to the nearest edge, in half cells: 2 straight, 3 diagonal.
        for (int z = 0; z < g.Depth; z++)
        for (int x = 0; x < g.Width; x++)
        {
            int col = z * g.Width + x;
            for (int c = g.ColumnStart[col]; c < g.ColumnStart[col + 1]; c++)
            {
                if (dist[c] == 0) continue;
                int m = _dirMask[c];
                int best = dist[c];
                if ((m & 4) != 0)
                {
                    int a = g.Links[c * 4 + 2];
                    best = Math.Min(best, dist[a] + 2);
                    if ((_dirMask[a] & 8) != 0) best = Math.Min(best, dist[g.Links[a * 4 + 3]] + 3);
                }
                if ((m & 8) != 0)
                {
                    int a = g.Links[c * 4 + 3];
                    best = Math.Min(best, dist[a] + 2);
                    if ((_dirMask[a] & 1) != 0) best = Math.Min(best, dist[g.Links[a * 4 + 0]] + 3);
                }
                dist[c] = (ushort)best;
            }
        }
        for (int z = g.Depth - 1; z >= 0; z--)
        for (int x = g.Width - 1; x >= 0; x--)
        {
            int col = z * g.Width + x;
            for (int c = g.ColumnStart[col]; c < g.ColumnStart[col + 1]; c++)
            {
                if (dist[c] == 0) continue;
                int m = _dirMask[c];
                int best = dist[c];
                if ((m & 1) != 0)
                {
                    int a = g.Links[c * 4 + 0];
                    best = Math.Min(best, dist[a] + 2);
                    if ((_dirMask[a] & 2) != 0) best = Math.Min(best, dist[g.Links[a * 4 + 1]] + 3);
                }
                if ((m & 2) != 0)
                {
                    int a = g.Links[c * 4 + 1];
                    best = Math.Min(best, dist[a] + 2);
                    if ((_dirMask[a] & 4) != 0) best = Math.Min(best, dist[g.Links[a * 4 + 2]] + 3);
                }
                dist[c] = (ushort)best;
            }
        }

        // A cell is kept when its centre lies at least the agent's radius from the edge.
        float need = 2f * (Agent.Radius / g.CellSize - 0.5f) - 1e-3f;
        _eroded = new bool[n];
        for (int c = 0; c < n; c++) _eroded[c] = standable[c] && dist[c] >= need;
        Walk = new bool[n];
        RectOf = new int[n];
    }

    /// <summary>Rebuilds the walkable cells with the obstacles carved out, then the rectangles.</summary>
    public void Rebuild(IReadOnlyList<NavFootprint> obstacles)
    {
        Array.Copy(_eroded, Walk, _eroded.Length);
        _carved.Clear();
        foreach (var o in obstacles) Carve(o, _carved);
        foreach (int c in _carved) Walk[c] = false;
        BuildRects();
        BuildPortals();
        LabelComponents();
        BuildLandmarks();
        Version++;
    }

    /// <summary>Adds the cells the obstacle takes from this agent type to the list.</summary>
    void Carve(in NavFootprint o, List<int> into)
    {
        var g = Grid;
        var (center, axisX, axisZ) = (o.Center, o.AxisX, o.AxisZ);
        float halfX = o.HalfX, halfZ = o.HalfZ, radius = o.Radius, minY = o.MinY, maxY = o.MaxY;
        float r = Agent.Radius;
        float reach = (o.Shape == NavMeshObstacleShape.Cylinder ? radius : MathF.Abs(halfX) + MathF.Abs(halfZ)) + r;
        g.ColumnAt(center.X - reach, center.Z - reach, out int x0, out int z0);
        g.ColumnAt(center.X + reach, center.Z + reach, out int x1, out int z1);
        x0 = Math.Max(0, x0); z0 = Math.Max(0, z0);
        x1 = Math.Min(g.Width - 1, x1); z1 = Math.Min(g.Depth - 1, z1);
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        {
            float px = g.CenterX(x) - center.X, pz = g.CenterZ(z) - center.Z;
            bool inside;
            if (o.Shape == NavMeshObstacleShape.Cylinder) inside = px * px + pz * pz <= (radius + r) * (radius + r);
            else
            {
                float lx = px * axisX.X + pz * axisX.Y, lz = px * axisZ.X + pz * axisZ.Y;
                inside = MathF.Abs(lx) <= halfX + r && MathF.Abs(lz) <= halfZ + r;
            }
            if (!inside) continue;
            int col = z * g.Width + x;
            for (int c = g.ColumnStart[col]; c < g.ColumnStart[col + 1]; c++)
            {
                // Only the floors the obstacle stands in: from a step below its base up to where it clears the agent's head.
                float f = g.Floor[c];
                if (_eroded[c] && maxY >= f - Agent.StepHeight && minY <= f + Agent.Height) into.Add(c);
            }
        }
    }
}
