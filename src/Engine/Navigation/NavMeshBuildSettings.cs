using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Navigation;

/// <summary>How a scene's navigation mesh is baked.</summary>
public sealed class NavMeshBuildSettings
{
    /// <summary>Side of one heightfield cell in metres; smaller is finer and slower to bake.</summary>
    public float CellSize = 0.15f;

    /// <summary>Beyond this many columns the cell size grows (with a log line) so huge levels still bake.</summary>
    public int MaxColumns = 1_500_000;

    /// <summary>Agent types by index (<see cref="NavMeshAgentTypes"/>).</summary>
    public List<NavMeshAgentSettings> AgentTypes = new()
    {
        new NavMeshAgentSettings("Small", 0.3f, 1.0f),
        new NavMeshAgentSettings("Large", 0.5f, 2.0f),
    };

    int? _excludedLayers;

    /// <summary>
    /// Layers whose colliders are neither floor nor obstacle (a static collider on one of these would
    /// otherwise cut a hole): unless set, the UI and every layer registered as
    /// <see cref="LayerFlags.NotNavigation"/>.
    /// </summary>
    public int ExcludedLayers
    {
        get => _excludedLayers ?? (1 << LayerMask.UI) | LayerMask.WithFlags(LayerFlags.NotNavigation);
        set => _excludedLayers = value;
    }

    /// <summary>How far above a floor a goal may lie and still count as on it (a standing character's centre).</summary>
    public float QueryHeightAbove = 2.1f;

    /// <summary>How far below a floor a goal may lie and still count as on it.</summary>
    public float QueryDepthBelow = 0.5f;
}
