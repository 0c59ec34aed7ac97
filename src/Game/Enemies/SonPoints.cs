using Nightlatch.Game.Core;

namespace Nightlatch.Game.Enemies;

/// <summary>What the son-type enemies share: the patrol list, the dead-son object, footstep choice.</summary>
public static class SonPoints
{
    /// <summary>
    /// Fills the shared patrol list from the points tagged "SonPoint", once per scene. The list is
    /// emptied only by the son that loads it, so a second son does not wipe the first one's points.
    /// </summary>
    public static void Load()
    {
        if (VariblesGlobal.LoadPoinstSon != 0) return;
        VariblesGlobal.LoadPoinstSon = 1;
        VariblesGlobal.ArrayPoinstSon.Clear();
        foreach (var point in GameObject.FindGameObjectsWithTag("SonPoint"))
            VariblesGlobal.ArrayPoinstSon.Add(point.Transform.Position);
        if (VariblesGlobal.ArrayPoinstSon.Count == 0)
            Debug.LogWarning("The scene has no \"SonPoint\"; the son keeps to his spawn point");
    }

    /// <summary>A random point of the shared list, or null when it is empty.</summary>
    public static Vector3? Choose()
    {
        var list = VariblesGlobal.ArrayPoinstSon;
        return list.Count == 0 ? null : list[Random.Range(0, list.Count)];
    }

    /// <summary>The dead-son template of a scene, or null where a shot son only pauses.</summary>
    public static string? DeadTemplateOfSon(string scene) => scene switch
    {
        "GameBonus" or "Game2" => "Objects/SonDeadPolice",
        "Game0" or "Game1" => "Objects/SonDeadMeat",
        _ => null,
    };

    /// <summary>Puts a dead-son object in the son's place for 35 s and deactivates the son.</summary>
    public static void KnockOut(GameObject son, string? template, Transform at)
    {
        if (template is null) return;
        var dead = EngineObject.Instantiate(Resources.Load(template), at.Position, at.Rotation);
        if (dead?.GetComponent<SonDead>() is { } body)
        {
            body.TimeLeft = Son.DeadSeconds;
            body._Son = son;
        }
        son.SetActive(false);
    }

    /// <summary>Removes a created death view.</summary>
    public static void RemoveView(GameObject? view)
    {
        if (!view) return;
        view!.SetActive(false);
        EngineObject.Destroy(view);
    }

    /// <summary>The footstep clip index for the ground's name: 0–1 "Land", 4–5 "water", 2–3 otherwise.</summary>
    public static int FootstepIndex(string? ground) => ground switch
    {
        "Land" => Random.Range(0, 2),
        "water" => Random.Range(4, 6),
        _ => Random.Range(2, 4),
    };
}
