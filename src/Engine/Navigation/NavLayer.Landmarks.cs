namespace Nightlatch.Engine.Navigation;

internal sealed partial class NavLayer
{
    /// <summary>Landmarks in the largest connected part of the mesh; their distances sharpen the search's estimate.</summary>
    const int LandmarkCount = 8;

    float[] _landmarkDist = Array.Empty<float>();
    int _landmarks;
    int _landmarkComponent = -1;
    float[] _dijkstra = Array.Empty<float>();

    /// <summary>
    /// Graph distances from a few far-apart rectangles. The difference of two such distances bounds the
    /// way still to go far better than a straight line when the way runs round by a stair or a door.
    /// </summary>
    void BuildLandmarks()
    {
        _landmarks = 0;
        _landmarkComponent = -1;
        if (RectCount < 32) return;
        var sizes = new Dictionary<int, int>();
        for (int i = 0; i < RectCount; i++)
            if (!Rects[i].Dead) sizes[Rects[i].Component] = sizes.GetValueOrDefault(Rects[i].Component) + 1;
        int biggest = sizes.MaxBy(kv => kv.Value).Key;
        _landmarkComponent = biggest;
        if (_landmarkDist.Length < LandmarkCount * RectCount) _landmarkDist = new float[LandmarkCount * RectCount];
        if (_dijkstra.Length < RectCount) _dijkstra = new float[RectCount];
        PrepareEdgeCosts();
        var nearest = new float[RectCount];
        Array.Fill(nearest, float.PositiveInfinity);
        int seed = -1;
        for (int i = 0; i < RectCount && seed < 0; i++) if (Rects[i].Component == biggest) seed = i;
        // Farthest first: the first landmark is the rectangle farthest from any; each next one the farthest from those chosen.
        Dijkstra(seed, nearest);
        for (int k = 0; k < LandmarkCount; k++)
        {
            int pick = -1;
            float far = -1;
            for (int i = 0; i < RectCount; i++)
                if (Rects[i].Component == biggest && nearest[i] > far && !float.IsInfinity(nearest[i])) { far = nearest[i]; pick = i; }
            if (pick < 0 || far <= 0) break;
            var row = new Span<float>(_landmarkDist, k * RectCount, RectCount);
            Dijkstra(pick, _dijkstra);
            _dijkstra.AsSpan(0, RectCount).CopyTo(row);
            for (int i = 0; i < RectCount; i++) nearest[i] = MathF.Min(k == 0 ? float.PositiveInfinity : nearest[i], row[i]);
            _landmarks++;
        }
    }

    Vector3 RectCenter(int i)
    {
        ref var r = ref Rects[i];
        return new Vector3((Grid.EdgeX(r.X0) + Grid.EdgeX(r.X1)) * 0.5f, (r.MinY + r.MaxY) * 0.5f, (Grid.EdgeZ(r.Z0) + Grid.EdgeZ(r.Z1)) * 0.5f);
    }

    float[] _edgeCost = Array.Empty<float>();

    /// <summary>Cost of each portal for the landmark distances: centre to the portal's middle to the next centre.</summary>
    void PrepareEdgeCosts()
    {
        if (_edgeCost.Length < PortalCount) _edgeCost = new float[Math.Max(256, PortalCount)];
        for (int i = 0; i < RectCount; i++)
        {
            ref var r = ref Rects[i];
            if (r.Dead) continue;
            var c = RectCenter(i);
            for (int p = r.FirstPortal, end = r.FirstPortal + r.PortalCount; p < end; p++)
            {
                ref var portal = ref Portals[p];
                var mid = (portal.Left + portal.Right) * 0.5f;
                _edgeCost[p] = Vector3.Distance(c, mid) + Vector3.Distance(mid, RectCenter(portal.To));
            }
        }
    }

    void Dijkstra(int source, float[] dist)
    {
        Array.Fill(dist, float.PositiveInfinity, 0, RectCount);
        dist[source] = 0;
        _heapCount = 0;
        Push(0, source);
        while (_heapCount > 0)
        {
            float d = _heapF[0];
            int n = Pop();
            if (d > dist[n]) continue;
            ref var r = ref Rects[n];
            for (int p = r.FirstPortal, end = r.FirstPortal + r.PortalCount; p < end; p++)
            {
                int to = Portals[p].To;
                float nd = d + _edgeCost[p];
                if (nd < dist[to])
                {
                    dist[to] = nd;
                    Push(nd, to);
                }
            }
        }
    }

    /// <summary>A lower bound (by the landmarks) on the graph distance between two rectangles of the largest part.</summary>
    float LandmarkBound(int a, int goal)
    {
        float best = 0;
        for (int k = 0, off = 0; k < _landmarks; k++, off += RectCount)
        {
            float d = MathF.Abs(_landmarkDist[off + goal] - _landmarkDist[off + a]);
            if (d > best) best = d;
        }
        return best;
    }
}
