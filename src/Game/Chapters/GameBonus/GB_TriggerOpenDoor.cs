/*
 * Switches off the navigation obstacles of up to three doors when the player touches this place.
 * The doors' locks are left alone, and repeated contact only sets the same value again.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;

namespace Nightlatch.Game.Chapters.GameBonus;

/// <summary>A place on the player's way: once he passes, the enemy may walk through the listed doorways.</summary>
public sealed class GB_TriggerOpenDoor : Behaviour, ITakeObject
{
    public Door? _Door1;
    public Door? _Door2;
    public Door? _Door3;

    public override void OnTriggerEnter(Collider other)
    {
        if (other && other.GameObject.CompareTag("Player")) TakeObject();
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag("Player")) TakeObject();
    }

    public void TakeObject()
    {
        foreach (var door in new[] { _Door1, _Door2, _Door3 })
        {
            // The obstacle may sit on the door or on a child; an empty door slot gives null here
            // and is skipped.
            var obstacle = door?.GetComponent<NavMeshObstacle>() ?? door?.GetComponentInChildren<NavMeshObstacle>();
            if (obstacle is not null) obstacle.Enabled = false;
        }
    }
}
