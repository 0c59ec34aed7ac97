using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Navigation;

internal sealed partial class NavLayer
{
    /// <summary>Caps a rectangle's side so that path costs between portals stay close to the true ones.</summary>
    const int MaxRectSide = 96;

    int[] _row = new int[MaxRectSide], _nextRow = new int[MaxRectSide];

    int _rectCellsUsed;

    void BuildRects()
    {
        var g = Grid;
        Array.Fill(RectOf, -1);
        if (RectCells.Length < g.CellCount) RectCells = new int[Math.Max(16, g.CellCount)];
        RectCount = 0;
        _rectCellsUsed = 0;
        _deadRects = 0;
        // Cells are stored column by column in (z, x) order, so each start is the lowest free cell.
        for (int c = 0; c < g.CellCount; c++)
            if (Walk[c] && RectOf[c] < 0) GrowRect(c);
    }

    /// <summary>Grows a rectangle from a free cell along +X, then adds rows along +Z while the whole row joins up.</summary>
    void GrowRect(int c)
    {
        var g = Grid;
        int x = g.CellX(c), z = g.CellZ(c);
        int id = RectCount;
        int width = 0;
        int cur = c;
        _row[width++] = c;
        RectOf[c] = id;
        while (width < MaxRectSide)
        {
            int nx = Next(cur, 0);
            if (nx < 0 || RectOf[nx] >= 0) break;
            _row[width++] = nx;
            RectOf[nx] = id;
            cur = nx;
        }
        int offset = _rectCellsUsed;
        EnsureRectCells(width);
        Array.Copy(_row, 0, RectCells, _rectCellsUsed, width);
        _rectCellsUsed += width;
        int height = 1;
        while (height < MaxRectSide && z + height < g.Depth)
        {
            bool ok = true;
            for (int i = 0; i < width && ok; i++)
            {
                int u = Next(_row[i], 1);
                if (u < 0 || RectOf[u] >= 0) ok = false;
                else if (i > 0 && Next(_nextRow[i - 1], 0) != u) ok = false;
                else _nextRow[i] = u;
            }
            if (!ok) break;
            for (int i = 0; i < width; i++) RectOf[_nextRow[i]] = id;
            EnsureRectCells(width);
            Array.Copy(_nextRow, 0, RectCells, _rectCellsUsed, width);
            _rectCellsUsed += width;
            (_row, _nextRow) = (_nextRow, _row);
            height++;
        }
        float minY = float.MaxValue, maxY = float.MinValue;
        for (int i = offset; i < _rectCellsUsed; i++)
        {
            float f = g.Floor[RectCells[i]];
            if (f < minY) minY = f;
            if (f > maxY) maxY = f;
        }
        if (RectCount == Rects.Length) Array.Resize(ref Rects, Math.Max(64, RectCount * 2));
        Rects[RectCount++] = new NavRect
        {
            X0 = x, Z0 = z, X1 = x + width, Z1 = z + height,
            CellOffset = offset, MinY = minY, MaxY = maxY,
        };
    }

    void EnsureRectCells(int more)
    {
        if (_rectCellsUsed + more > RectCells.Length) Array.Resize(ref RectCells, Math.Max(RectCells.Length * 2, _rectCellsUsed + more));
    }

    /// <summary>The rectangle's cell in column (x, z); the column must lie inside it.</summary>
    public int CellIn(in NavRect r, int x, int z) => RectCells[r.CellOffset + (z - r.Z0) * r.Width + (x - r.X0)];

    void BuildPortals()
    {
        PortalCount = 0;
        for (int id = 0; id < RectCount; id++)
            if (!Rects[id].Dead) BuildPortalsOf(id);
    }

    /// <summary>Writes the rectangle's portals at the end of the portal list (a local rebuild leaves the old ones unused).</summary>
    void BuildPortalsOf(int id)
    {
        var g = Grid;
        ref var r = ref Rects[id];
        r.FirstPortal = PortalCount;
        // +X side, +Z side, -X side, -Z side.
        for (int d = 0; d < 4; d++)
        {
            bool alongZ = d == 0 || d == 2;
            int count = alongZ ? r.Z1 - r.Z0 : r.X1 - r.X0;
            int runTo = -1, runStart = 0;
            float yStart = 0, yEnd = 0;
            for (int i = 0; i <= count; i++)
            {
                int to = -1;
                float y = 0;
                if (i < count)
                {
                    int cx = alongZ ? (d == 0 ? r.X1 - 1 : r.X0) : r.X0 + i;
                    int cz = alongZ ? r.Z0 + i : (d == 1 ? r.Z1 - 1 : r.Z0);
                    int c = CellIn(r, cx, cz);
                    int nb = Next(c, d);
                    if (nb >= 0)
                    {
                        to = RectOf[nb];
                        y = (g.Floor[c] + g.Floor[nb]) * 0.5f;
                    }
                }
                if (to != runTo)
                {
                    if (runTo >= 0) AddPortal(id, d, runTo, runStart, i, yStart, yEnd);
                    runTo = to;
                    runStart = i;
                    yStart = y;
                }
                yEnd = y;
            }
        }
        r.PortalCount = PortalCount - r.FirstPortal;
    }

    void AddPortal(int id, int d, int to, int from, int until, float yA, float yB)
    {
        var g = Grid;
        ref var r = ref Rects[id];
        Vector3 a, b; // a at the low end of the run, b at the high end
        switch (d)
        {
            case 0:
                a = new Vector3(g.EdgeX(r.X1), yA, g.EdgeZ(r.Z0 + from));
                b = new Vector3(g.EdgeX(r.X1), yB, g.EdgeZ(r.Z0 + until));
                break;
            case 2:
                a = new Vector3(g.EdgeX(r.X0), yA, g.EdgeZ(r.Z0 + from));
                b = new Vector3(g.EdgeX(r.X0), yB, g.EdgeZ(r.Z0 + until));
                break;
            case 1:
                a = new Vector3(g.EdgeX(r.X0 + from), yA, g.EdgeZ(r.Z1));
                b = new Vector3(g.EdgeX(r.X0 + until), yB, g.EdgeZ(r.Z1));
                break;
            default:
                a = new Vector3(g.EdgeX(r.X0 + from), yA, g.EdgeZ(r.Z0));
                b = new Vector3(g.EdgeX(r.X0 + until), yB, g.EdgeZ(r.Z0));
                break;
        }
        // Pull the ends in a little so path corners stay inside cells, not on their edges.
        var along = b - a;
        float len = new Vector2(along.X, along.Z).Length();
        float inset = MathF.Min(g.CellSize * 0.3f, len * 0.3f);
        if (len > 1e-6f)
        {
            var u = along / len;
            a += u * inset;
            b -= u * inset;
        }
        // Left is the side with a positive cross product (x, z) with the direction of travel.
        bool aIsLeft = d == 2 || d == 1;
        if (PortalCount == Portals.Length) Array.Resize(ref Portals, Math.Max(256, PortalCount * 2));
        Portals[PortalCount++] = new NavPortal { To = to, Left = aIsLeft ? a : b, Right = aIsLeft ? b : a };
    }

    void LabelComponents()
    {
        for (int i = 0; i < RectCount; i++) Rects[i].Component = -1;
        var stack = new Stack<int>();
        int label = 0;
        for (int i = 0; i < RectCount; i++)
        {
            if (Rects[i].Component >= 0 || Rects[i].Dead) continue;
            Rects[i].Component = label;
            stack.Push(i);
            while (stack.Count > 0)
            {
                ref var r = ref Rects[stack.Pop()];
                for (int p = r.FirstPortal; p < r.FirstPortal + r.PortalCount; p++)
                {
                    int to = Portals[p].To;
                    if (Rects[to].Component >= 0) continue;
                    Rects[to].Component = label;
                    stack.Push(to);
                }
            }
            label++;
        }
    }
}
