/*
 * Answers path queries on the rectangle mesh. FindPath snaps the ends to cells, Search runs A*
 * over rectangles and their portals, and Funnel pulls the resulting corridor tight into corners. A
 * goal in another component is replaced by the nearest reachable point and reported as Partial.
 * Search state, heap and corridor lists are fields reused by each query, and the landmark code
 * uses the same heap, so queries on one layer must not overlap.
 */
using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Navigation;

internal sealed partial class NavLayer
{
    /// <summary>
    /// Height window for Locate: a point at y 3 accepts floors from 3 - 2.1 = 0.9 up to 3 + 0.5 =
    /// 3.5.
    /// </summary>
    public float QueryAbove = 2.1f, QueryBelow = 0.5f;

    float[] _g = Array.Empty<float>();
    int[] _parent = Array.Empty<int>(), _parentPortal = Array.Empty<int>(), _seen = Array.Empty<int>(), _closed = Array.Empty<int>();
    Vector3[] _entry = Array.Empty<Vector3>();
    int _stamp;
    float[] _heapF = new float[256];
    int[] _heapN = new int[256];
    int _heapCount;
    readonly List<int> _corridor = new();
    readonly List<Vector3> _lefts = new(), _rights = new();

    /// <summary>The cell an agent at p stands on (within its radius and a little), or -1 when p is off the mesh.</summary>
    public int Locate(Vector3 p, out Vector3 snapped)
        => FindNearest(p, Agent.Radius + 2 * Grid.CellSize, QueryAbove, QueryBelow, out snapped);

    /// <summary>Finds a smoothed path; the corners go into the list (cleared first).</summary>
    public NavMeshPathStatus FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (RectCount == 0 || !Finite(from) || !Finite(to)) return NavMeshPathStatus.Invalid;
        int s = Locate(from, out var start);
        if (s < 0) return NavMeshPathStatus.Invalid;
        return FindPathFromCell(s, start, to, corners);
    }

    public NavMeshPathStatus FindPathFromCell(int s, Vector3 start, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        // A cell the caller remembered may have lost its rectangle to an obstacle since, so it is
        // located afresh.
        if (s < 0 || RectOf[s] < 0) s = Locate(start, out start);
        if (s < 0) return NavMeshPathStatus.Invalid;
        int startRect = RectOf[s];
        int component = Rects[startRect].Component;
        var status = NavMeshPathStatus.Complete;
        int t = Locate(to, out var goal);
        if (t < 0 || Rects[RectOf[t]].Component != component)
        {
            // The goal cannot be reached: head for the reachable point nearest to it.
            status = NavMeshPathStatus.Partial;
            // MaxValue squared overflows to infinity, so distance rules out no rectangle of the
            // component.
            t = NearestOnMesh(to, float.MaxValue, component, out goal);
            if (t < 0) { corners.Add(start); return status; }
        }
        int goalRect = RectOf[t];
        if (!Search(startRect, start, goalRect, goal))
        {
            corners.Add(start);
            return NavMeshPathStatus.Partial;
        }
        _corridor.Clear();
        // Parents lead from goal to start, hence the reversal. Within a single rectangle the
        // corridor stays empty and Funnel gives a straight line.
        for (int n = goalRect; n != startRect; n = _parent[n]) _corridor.Add(_parentPortal[n]);
        _corridor.Reverse();
        Funnel(start, goal, _corridor, corners);
        return status;
    }

    bool Search(int startRect, Vector3 start, int goalRect, Vector3 goal)
    {
        if (_g.Length < RectCount)
        {
            int size = Math.Max(64, RectCount);
            _g = new float[size]; _parent = new int[size]; _parentPortal = new int[size];
            _seen = new int[size]; _closed = new int[size]; _entry = new Vector3[size];
            _stamp = 0;
        }
        // An entry counts only if it carries the current stamp, which saves clearing the arrays
        // per query. Before the counter runs out they are wiped and it restarts at 1.
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_seen); Array.Clear(_closed);
            _stamp = 1;
        }
        int stamp = _stamp;
        _heapCount = 0;
        // Landmark distances are infinite outside their component, and subtracting two infinities
        // gives NaN, so the bound is used only for goals inside it.
        bool useLandmarks = _landmarks > 0 && Rects[goalRect].Component == _landmarkComponent;
        _g[startRect] = 0;
        _entry[startRect] = start;
        _parent[startRect] = -1;
        _seen[startRect] = stamp;
        Push(Vector3.Distance(start, goal), startRect);
        while (_heapCount > 0)
        {
            int n = Pop();
            // A cheaper route pushes a rectangle again instead of moving its old heap entry; the
            // leftovers are dropped here.
            if (_closed[n] == stamp) continue;
            _closed[n] = stamp;
            if (n == goalRect) return true;
            ref var r = ref Rects[n];
            var e0 = _entry[n];
            float g0 = _g[n];
            for (int p = r.FirstPortal, end = r.FirstPortal + r.PortalCount; p < end; p++)
            {
                ref var portal = ref Portals[p];
                int m = portal.To;
                if (_closed[m] == stamp) continue;
                // The entry point is fixed greedily per portal, so costs are approximate and the
                // corridor is not guaranteed to be the shortest.
                var e = CrossingPoint(e0, goal, portal.Left, portal.Right);
                float g = g0 + Vector3.Distance(e0, e);
                if (_seen[m] == stamp && g >= _g[m]) continue;
                _seen[m] = stamp;
                _g[m] = g;
                _parent[m] = n;
                _parentPortal[m] = p;
                _entry[m] = e;
                float h = Vector3.Distance(e, goal);
                // Takes the larger of two estimates: 5 in a straight line and 12 by landmarks
                // gives 12, steering the search away from dead ends.
                if (useLandmarks) h = MathF.Max(h, LandmarkBound(m, goalRect));
                Push(g + h, m);
            }
        }
        return false;
    }

    /// <summary>Where the straight line from a towards the goal crosses the portal, clamped onto it.</summary>
    static Vector3 CrossingPoint(Vector3 a, Vector3 goal, Vector3 l, Vector3 r)
    {
        float ux = r.X - l.X, uz = r.Z - l.Z;
        float dx = goal.X - a.X, dz = goal.Z - a.Z;
        float den = dx * uz - dz * ux;
        float t;
        // A parallel line, or a start already at the goal, has no single crossing, so the middle
        // is used. Otherwise, in (x, z), going from (0, 0) to (10, 0) through a portal from (4,
        // -1) to (4, 3) gives den = 40 and t = 10 / 40 = 0.25, the point (4, 0).
        if (MathF.Abs(den) < 1e-9f) t = 0.5f;
        else t = ((l.X - a.X) * dz - (l.Z - a.Z) * dx) / den;
        t = Math.Clamp(t, 0f, 1f);
        return Vector3.Lerp(l, r, t);
    }

    /// <summary>
    /// Binary min-heap on f, with nodes kept in a parallel array. Larger parents slide down until f
    /// fits, so the new entry is written once.
    /// </summary>
    void Push(float f, int n)
    {
        if (_heapCount == _heapF.Length)
        {
            Array.Resize(ref _heapF, _heapCount * 2);
            Array.Resize(ref _heapN, _heapCount * 2);
        }
        int i = _heapCount++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_heapF[parent] <= f) break;
            _heapF[i] = _heapF[parent];
            _heapN[i] = _heapN[parent];
            i = parent;
        }
        _heapF[i] = f;
        _heapN[i] = n;
    }

    /// <summary>
    /// Needs a non-empty heap. The last entry refills the root and sinks past smaller children: 1,
    /// 3, 2, 7 becomes 2, 3, 7. Callers wanting the key read _heapF[0] beforehand.
    /// </summary>
    int Pop()
    {
        int top = _heapN[0];
        int count = --_heapCount;
        if (count == 0) return top;
        float f = _heapF[count];
        int n = _heapN[count];
        int i = 0;
        while (true)
        {
            int c = 2 * i + 1;
            if (c >= count) break;
            if (c + 1 < count && _heapF[c + 1] < _heapF[c]) c++;
            if (_heapF[c] >= f) break;
            _heapF[i] = _heapF[c];
            _heapN[i] = _heapN[c];
            i = c;
        }
        _heapF[i] = f;
        _heapN[i] = n;
        return top;
    }

    /// <summary>String-pulls the corridor of portals into the shortest polyline through it.</summary>
    void Funnel(Vector3 start, Vector3 end, List<int> corridor, List<Vector3> corners)
    {
        _lefts.Clear();
        _rights.Clear();
        _lefts.Add(start); _rights.Add(start);
        foreach (int p in corridor)
        {
            _lefts.Add(Portals[p].Left);
            _rights.Add(Portals[p].Right);
        }
        // Start and end act as portals of zero width, so the end is tested against the funnel like
        // the rest.
        _lefts.Add(end); _rights.Add(end);

        corners.Add(start);
        Vector3 apex = start, left = start, right = start;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        int count = _lefts.Count;
        for (int i = 1; i < count; i++)
        {
            var l = _lefts[i];
            var r = _rights[i];
            // The right side moves only if that narrows the funnel. If it would cross the left
            // side, the path must bend round the left point, which becomes a corner and the new
            // apex. The left side below mirrors this.
            if (Cross(apex, right, r) >= 0)
            {
                if (Same(apex, right) || Cross(apex, left, r) < 0)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    AddCorner(corners, left);
                    apex = left; apexIndex = leftIndex;
                    right = apex; rightIndex = apexIndex;
                    // Scanning restarts just behind the new apex, as later portals were judged
                    // from the old one.
                    i = apexIndex;
                    continue;
                }
            }
            if (Cross(apex, left, l) <= 0)
            {
                if (Same(apex, left) || Cross(apex, right, l) > 0)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    AddCorner(corners, right);
                    apex = right; apexIndex = rightIndex;
                    left = apex; leftIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
        }
        AddCorner(corners, end);
        // AddCorner drops an end within 1e-4 of the start; adding it here keeps at least two
        // points in the path.
        if (corners.Count == 1) corners.Add(end);
    }

    static void AddCorner(List<Vector3> corners, Vector3 p)
    {
        if (corners.Count > 0 && Vector3.DistanceSquared(corners[^1], p) < 1e-8f) return;
        corners.Add(p);
    }

    /// <summary>Positive when b lies to the left of the line from o through a (in x, z).</summary>
    static float Cross(Vector3 o, Vector3 a, Vector3 b) => (a.X - o.X) * (b.Z - o.Z) - (a.Z - o.Z) * (b.X - o.X);

    public static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>
    /// Exact comparison works because a collapsed side is a copy of the apex; height is ignored, as
    /// in Cross.
    /// </summary>
    static bool Same(Vector3 a, Vector3 b) => a.X == b.X && a.Z == b.Z;
}
