using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>
/// One pane of the glass bridge. A weak pane breaks under the player (or a contestant sent onto it):
/// it no longer holds anything and is never mended.
/// </summary>
public sealed class GS_Glas : Behaviour
{
    public bool _Dead;
    /// <summary>The pane itself: what is stood on and what is seen.</summary>
    public GameObject? _Glass;
    public int _State;

    public BoxCollider? Collider => _Glass?.GetComponent<BoxCollider>();
    public MeshRenderer? Renderer => _Glass?.GetComponent<MeshRenderer>();

    public void _SetDead()
    {
        _Dead = true;
        Hide();
        var obstacle = GetComponentInChildren<NavMeshObstacle>();
        if (obstacle is not null) obstacle.Enabled = true;
    }

    /// <summary>Hides the pane for a moment (the hint of where not to step).</summary>
    public void Hide()
    {
        if (Renderer is { } r) r.Enabled = false;
        StartCoroutine(Reappear());
    }

    /// <summary>How long a weak pane stays hidden at the hint, by difficulty.</summary>
    public static float HintSeconds(int gameMode) => gameMode switch { 1 => 1.2f, 2 => 0.9f, _ => 2f };

    IEnumerator Reappear()
    {
        yield return new WaitForSeconds(HintSeconds(VariblesGlobal.GameMode));
        if (_State == 0 && Renderer is { } r) r.Enabled = true;
    }

    public void _DestroyGlass()
    {
        if (_State == 1) return;
        _State = 1;
        _Dead = false;
        if (Collider is { } box) box.IsTrigger = true;
        if (Renderer is { } r) r.Enabled = false;
        Spawn.Sound("Sound/glassbreak", at: Transform.Position);
    }

    public void _SetMaterial(Material? _SetMat)
    {
        if (Renderer is { } r && _SetMat is not null) r.Material = _SetMat;
    }

    public int _GetState() => _State;

    public Vector3 _GetCoorinate() => Transform.Position;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || !_Dead) return;
        _DestroyGlass();
    }
}
