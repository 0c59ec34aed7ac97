/*
 * Shoots the player on contact: the trigger moves them to the respawn point at once and counts the
 * death, while the coroutine shows the death panel and removes the death camera two seconds later.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>Where the laser meets the ground: the player who touches it is shot and wakes at the stretch's start.</summary>
public sealed class GS_Bullet : Behaviour
{
    public GameObject? _PosRespawn;
    public GameObject? _FirstPersonController;
    public GameObject? _CameraDead;

    public const float PanelAfter = 2f;
    /// <summary>
    /// True until the panel has been shown, so a second touch within those 2 s counts no second
    /// death.
    /// </summary>
    bool _shooting;

    public override void OnTriggerEnter(Collider other)
    {
        if (!SquidKit.IsPlayerBody(other) || _shooting) return;
        _FirstPersonController = other.GameObject;
        _CameraDead = SquidKit.DeathCamera(SquidKit.MainCamera());
        Spawn.Sound("Sound/shootmany");
        if (_PosRespawn) Enemies.EnemyDeath.MovePlayer(_FirstPersonController, _PosRespawn!.Transform.Position);
        GS_Controller._GameSquidDeath += 1;
        StartCoroutine(Panel(_CameraDead));
    }

    IEnumerator Panel(GameObject? view)
    {
        _shooting = true;
        yield return new WaitForSeconds(PanelAfter);
        SquidKit.DeathPanel();
        SquidKit.Remove(view);
        _shooting = false;
    }
}
