/*
 * Draws the navigation mesh and the agents' paths as debug lines, after late update while debug
 * lines are visible. Mesh edges are cached in world space and rebuilt only when the bake number,
 * the layer count or a layer's version differs from the cached one. Paths are not cached: their
 * corners are read from the agents on each call.
 */
using Nightlatch.Engine.Core;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Engine.Navigation;

public sealed partial class NavMeshSystem
{
    static readonly Color[] MeshColors = { new(0.2f, 0.9f, 0.4f, 1f), new(0.3f, 0.6f, 1f, 1f) };
    static readonly Color PathColor = new(1f, 0.85f, 0.2f, 1f);
    const float Lift = 0.05f;

    readonly List<(Vector3 a, Vector3 b, Color c)> _meshLines = new();
    int[] _linesVersion = Array.Empty<int>();
    /// <summary>
    /// BakeVersion counts up from 0, so -1 forces a rebuild on the first call.
    /// </summary>
    int _linesBake = -1;

    /// <summary>The F3 view: each agent type's rectangles and every agent's path.</summary>
    void AddDebugLines()
    {
        if (_linesBake != BakeVersion || _linesVersion.Length != _layers.Length || !_layers.Select(l => l.Version).SequenceEqual(_linesVersion))
            RebuildMeshLines();
        foreach (var (a, b, c) in _meshLines) DebugLines.Add(a, b, c);
        foreach (var agent in _agents)
        {
            var corners = agent.PathCorners;
            for (int i = 1; i < corners.Length; i++)
                DebugLines.Add(corners[i - 1] + new Vector3(0, Lift * 2, 0), corners[i] + new Vector3(0, Lift * 2, 0), PathColor);
        }
    }

    void RebuildMeshLines()
    {
        _meshLines.Clear();
        _linesBake = BakeVersion;
        _linesVersion = _layers.Select(l => l.Version).ToArray();
        for (int li = 0; li < _layers.Length; li++)
        {
            var layer = _layers[li];
            var g = layer.Grid;
            var color = MeshColors[li % MeshColors.Length];
            // Layer 0 is drawn 0.05 above the floor and layer 1 at 0.07, so shared edges stay
            // apart; paths lie higher, at 0.10.
            float lift = Lift + li * 0.02f;
            for (int i = 0; i < layer.RectCount; i++)
            {
                var r = layer.Rects[i];
                if (r.Dead) continue;
                Vector3 Corner(int x, int z)
                {
                    // X1 and Z1 are exclusive: with X0 = 2 and X1 = 5, the corner at x = 5 lies on
                    // edge 5 but takes its height from cell 4, the last inside.
                    int cx = Math.Clamp(x, r.X0, r.X1 - 1), cz = Math.Clamp(z, r.Z0, r.Z1 - 1);
                    return new Vector3(g.EdgeX(x), g.Floor[layer.CellIn(r, cx, cz)] + lift, g.EdgeZ(z));
                }
                var p00 = Corner(r.X0, r.Z0);
                var p10 = Corner(r.X1, r.Z0);
                var p11 = Corner(r.X1, r.Z1);
                var p01 = Corner(r.X0, r.Z1);
                _meshLines.Add((p00, p10, color));
                _meshLines.Add((p10, p11, color));
                _meshLines.Add((p11, p01, color));
                _meshLines.Add((p01, p00, color));
            }
        }
    }
}
