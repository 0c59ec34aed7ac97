using Nightlatch.Game.Core;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Enemies.Skeletons;

public sealed partial class Skeleton
{
    bool _destroyed;

    /// <summary>
    /// The skeleton falls apart: it counts, drops what it carries, lets the son go, leaves its bones, and
    /// with <paramref name="_CreateNewBot"/> a new skeleton rises at one of the spawn points.
    /// </summary>
    public void _DestroySkelet(bool _CreateNewBot)
    {
        if (_destroyed) return;
        _destroyed = true;
        // Smashed on its way home after a kill: the kill still ends with the death panel.
        if (State == WalkingBack) FinishKill();
        _DoPlayer();

        // Only the son who was about to strike this very skeleton is let go; one in his kill scene stays in it.
        var hunter = Hunter;
        if (hunter is not null && hunter.Skeleton == GameObject)
        {
            hunter.State = 0;
            hunter.Skeleton = null;
        }

        var at = Transform.Position;
        Spawn.Sound("Sound/SoundSkeletCrash", 0f, at);
        EngineObject.Instantiate(Resources.Load("SkeletCrash"), at, Transform.Rotation);
        GameObject.SetActive(false);
        EngineObject.Destroy(GameObject);

        if (_CreateNewBot) CreateAtSpawn();
        Spawn.Sound("Sound/SoundKickSon", 0f, at);
    }

    /// <summary>The count, and the axe or the hammer falling out where the skeleton stood.</summary>
    void _DoPlayer()
    {
        HalloweenGlobal.ZombiesCol += 1;
        if (StateAxe == 1 && HalloweenGlobal.StateAxe == 0)
        {
            HalloweenGlobal.StateAxe = 1;
            DropTool("gm_axe", VariblesGlobalText.Text107);
        }
        if (StateMolotok == 1 && HalloweenGlobal.StateMolotok == 0)
        {
            HalloweenGlobal.StateMolotok = 1;
            DropTool("gm_hammer", VariblesGlobalText.Text108);
        }
    }

    void DropTool(string name, string text)
    {
        var tool = GameObject.Find(name);
        if (tool is not null) tool.Transform.Position = Transform.Position + new Vector3(0, 0.1f, 0);
        else Debug.LogWarning($"Skeleton: no \"{name}\" in the scene to drop");
        Message(text);
        EngineObject.Instantiate(Resources.Load("LineLine"), Transform.Position, Quaternion.Identity);
    }

    /// <summary>A new skeleton at one of the first four spawn points (fewer serve when the scene has fewer).</summary>
    public static GameObject? CreateAtSpawn()
    {
        var points = SpawnPoints();
        if (points.Length == 0)
        {
            Debug.LogWarning($"Skeleton: no \"{SpawnTag}\" point in the scene; no new skeleton");
            return null;
        }
        var at = points[Random.Range(0, points.Length)].Transform.Position;
        return EngineObject.Instantiate(Resources.Load(TemplatePath), at, Quaternion.Identity);
    }

    /// <summary>The first four points tagged "SpawnBot" in creation order.</summary>
    public static GameObject[] SpawnPoints()
    {
        var all = GameObject.FindGameObjectsWithTag(SpawnTag);
        if (all.Length < SpawnPointsUsed)
            Debug.LogWarning($"Skeleton: the scene has {all.Length} \"{SpawnTag}\" point(s) of the {SpawnPointsUsed} it should");
        return all.Take(SpawnPointsUsed).ToArray();
    }

    /// <summary>One skeleton at each of the first four spawn points, unturned (the chapter's start).</summary>
    public static List<GameObject> CreateAtEverySpawn()
    {
        var made = new List<GameObject>();
        var template = Resources.Load(TemplatePath);
        foreach (var point in SpawnPoints())
            if (EngineObject.Instantiate(template, point.Transform.Position, Quaternion.Identity) is { } s) made.Add(s);
        return made;
    }
}
