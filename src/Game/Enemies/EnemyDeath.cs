using Nightlatch.Game.Ads;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;

namespace Nightlatch.Game.Enemies;

/// <summary>
/// The steps every kill shares: moving the player to the respawn point, the interstitial request,
/// the cellar door and lock pick of the first chapter, and the death panel.
/// </summary>
public static class EnemyDeath
{
    /// <summary>Puts the player at the point with its movement collider off during the move.</summary>
    public static void MovePlayer(GameObject? player, Vector3 point, CharacterController? body = null)
    {
        if (!player) return;
        body ??= player!.GetComponent<CharacterController>();
        if (body is not null) body.Enabled = false;
        player!.Transform.Position = point;
        if (body is not null) body.Enabled = true;
    }

    /// <summary>Asks the scene's ad manager for an interstitial; nothing happens without one.</summary>
    public static void ShowInterstitial()
    {
        if (ADSBrontevix.Current is { } ads) ads._ShowInter();
    }

    /// <summary>Creates the death panel "UI/PanelDead" under the canvas.</summary>
    public static GameObject? ShowPanel(GameObject? canvas)
        => Spawn.UnderCanvas("UI/PanelDead", canvas ? canvas : null);

    /// <summary>Shuts the cellar door "doorPodval", if the scene has one.</summary>
    public static void CloseCellarDoor()
    {
        var door = GameObject.Find("doorPodval");
        if (door is null) return;
        door.GetComponent<Door>()?.CloseDoor();
    }

    /// <summary>Creates the lock pick "PickLock" when the load-game object has none, so the cellar can be opened again.</summary>
    public static void GivePickLock(LoadGame? loadGame)
    {
        if (loadGame is null || loadGame.linkPickLock) return;
        var pick = EngineObject.Instantiate(Resources.Load("Objects/picklock"));
        if (pick is null) return;
        pick.Name = "PickLock";
        loadGame.linkPickLock = pick;
    }

    /// <summary>The angle in degrees between two directions, 0 when either is too short to have one.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float lengths = a.Length() * b.Length();
        if (lengths < 1e-15f) return 0f;
        float cos = Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }

    /// <summary>The vector divided by its length, or zero when it is too short to have a direction.</summary>
    public static Vector3 Normalize(Vector3 v)
    {
        float len = v.Length();
        return len <= 0.00001f ? Vector3.Zero : v / len;
    }

    /// <summary>Whether the ray from the eye along the direction strikes a collider tagged "Player" first.</summary>
    public static bool SeesPlayer(Vector3 eye, Vector3 direction, float length)
    {
        if (direction == Vector3.Zero) return false;
        return Physics.Raycast(eye, direction, out var hit, length)
            && hit.Collider is not null && hit.Collider.GameObject.CompareTag("Player");
    }

    /// <summary>Switches the animator booleans so that only the named one is true.</summary>
    public static void SetOnly(Animator? animator, IReadOnlyList<string> booleans, string name)
    {
        if (animator is null) return;
        for (int i = 0; i < booleans.Count; i++) animator.SetBool(booleans[i], false);
        animator.SetBool(name, true);
    }

    /// <summary>Gives the agent a new goal; a goal given after a stop sets it walking again.</summary>
    public static void Go(NavMeshAgent? agent, Vector3 point)
    {
        if (agent is null) return;
        // Asking again for the goal it already walks to would only plan the same path anew.
        if (!agent.IsStopped && agent.Destination == point && agent.PathStatus != NavMeshPathStatus.Invalid) return;
        agent.IsStopped = false;
        agent.SetDestination(point);
    }

    /// <summary>A stop where the agent stands: path dropped, warped, the point its destination and the object's position.</summary>
    public static void Teleport(NavMeshAgent? agent, Transform transform, Vector3 point)
    {
        if (agent is not null)
        {
            // Already held at this very point: a second hold changes nothing.
            if (agent.IsStopped && agent.Destination == point && transform.Position == point) return;
            agent.IsStopped = true;
            agent.ResetPath();
            agent.Warp(point);
            agent.SetDestination(point);
        }
        transform.Position = point;
    }
}
