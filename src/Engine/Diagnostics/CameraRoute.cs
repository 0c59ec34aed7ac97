using System.Globalization;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Engine.Diagnostics;

/// <summary>
/// The way the active camera went through a run. --bench records it while a scripted player plays a
/// chapter, so the frame figures stand for the whole place and not one view of it.
/// </summary>
public sealed class CameraRoute
{
    /// <summary>Side of the cubes (metres) the route counts as places visited.</summary>
    public const float CellSize = 2f;

    readonly List<Vector3> _points = new();
    readonly HashSet<(int, int, int)> _cells = new();

    public int Samples => _points.Count;

    /// <summary>Metres the camera travelled (cuts and teleports count as the straight line between).</summary>
    public float Distance { get; private set; }

    public int Cells => _cells.Count;

    /// <summary>Notes where the world's active camera is now; nothing when there is none.</summary>
    public void Record(RenderWorld world)
    {
        if (world.ActiveCamera is not { } cam) return;
        var p = cam.Transform.Position;
        if (_points.Count > 0) Distance += Vector3.Distance(_points[^1], p);
        _points.Add(p);
        _cells.Add(((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Y / CellSize), (int)MathF.Floor(p.Z / CellSize)));
    }

    /// <summary>True when the camera was inside the box at some sample.</summary>
    public bool Passed(Bounds box)
    {
        foreach (var p in _points)
            if (box.Contains(p)) return true;
        return false;
    }

    public string Line => string.Create(CultureInfo.InvariantCulture, $"bench route samples={Samples} distance_m={Distance:0} cells={Cells}");
}
