/*
 * Patches the rectangle mesh in place when obstacles change. Update recarves the cells, retires
 * rectangles that lost any, regrows rectangles over the freed cells and renews the portals around
 * them. Retired rectangles keep their slot and are marked Dead, so the ids of the others stay
 * valid. The collections are scratch space shared between calls, so updates must not overlap.
 */
using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Navigation;

internal sealed partial class NavLayer
{
    int _deadRects;

    public int LiveRectCount => RectCount - _deadRects;
    readonly List<int> _newCarved = new();
    readonly HashSet<int> _touched = new();
    readonly HashSet<int> _affected = new();
    readonly HashSet<int> _neighbours = new();
    readonly List<int> _region = new();

    /// <summary>
    /// Applies a change of obstacles by rebuilding only the rectangles whose cells changed (a door shutting
    /// touches a handful), their neighbours' portals, and the part labels; a full rebuild when too much is stale.
    /// </summary>
    public void Update(IReadOnlyList<NavFootprint> obstacles)
    {
        // Rebuilds once over half the slots are dead or portals far outnumber those in use: with
        // 100 live the limit is 400, with 10 it is 4 * 64 = 256.
        if (RectCount == 0 || _deadRects * 2 > RectCount || PortalCount > 4 * Math.Max(64, LivePortals()))
        {
            Rebuild(obstacles);
            return;
        }
        _newCarved.Clear();
        foreach (var o in obstacles) Carve(o, _newCarved);

        // Cells a rectangle held before are exactly the walkable ones: compare against that.
        _touched.Clear();
        // Old carving is undone before the new is applied, so a cell in both lists ends up blocked
        // and compares as unchanged.
        foreach (int c in _carved) { Walk[c] = _eroded[c]; _touched.Add(c); }
        foreach (int c in _newCarved) { Walk[c] = false; _touched.Add(c); }
        _carved.Clear();
        _carved.AddRange(_newCarved);

        _affected.Clear();
        _region.Clear();
        foreach (int c in _touched)
        {
            bool was = RectOf[c] >= 0, now = Walk[c];
            if (was == now) continue;
            if (was) _affected.Add(RectOf[c]);
            else _region.Add(c);
        }
        if (_affected.Count == 0 && _region.Count == 0) return;

        _neighbours.Clear();
        foreach (int id in _affected)
        {
            ref var r = ref Rects[id];
            // Neighbours must be noted before PortalCount is zeroed below, since their portals
            // still lead here.
            for (int p = r.FirstPortal; p < r.FirstPortal + r.PortalCount; p++) _neighbours.Add(Portals[p].To);
            int cells = r.Width * (r.Z1 - r.Z0);
            for (int i = 0; i < cells; i++)
            {
                int c = RectCells[r.CellOffset + i];
                RectOf[c] = -1;
                _region.Add(c);
            }
            r.Dead = true;
            r.PortalCount = 0;
            _deadRects++;
        }
        _neighbours.ExceptWith(_affected);

        // Sorting makes the regrowth independent of hash set order.
        _region.Sort();
        int firstNew = RectCount;
        foreach (int c in _region)
            if (Walk[c] && RectOf[c] < 0) GrowRect(c);
        for (int id = firstNew; id < RectCount; id++)
        {
            BuildPortalsOf(id);
            ref var r = ref Rects[id];
            // Older rectangles need portals back to the new ones. With firstNew at 40, a portal to
            // 12 queues 12, while 41 is handled by this loop itself.
            for (int p = r.FirstPortal; p < r.FirstPortal + r.PortalCount; p++)
                if (Portals[p].To < firstNew) _neighbours.Add(Portals[p].To);
        }
        foreach (int id in _neighbours)
            if (!Rects[id].Dead) BuildPortalsOf(id);

        // Labels come first because the landmarks are chosen by component.
        LabelComponents();
        BuildLandmarks();
        Version++;
    }

    int LivePortals()
    {
        int n = 0;
        for (int i = 0; i < RectCount; i++) n += Rects[i].PortalCount;
        return n;
    }
}
