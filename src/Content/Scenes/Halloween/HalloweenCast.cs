/*
 * Builds the son's character at his spawn point and fills in the links of his HG_son component
 * from the scene's points, the player, the canvas and the load-game object, then hands that
 * component back.
 */
using Nightlatch.Content.Art.Characters;
using Nightlatch.Content.Scenes.Enemy;
using Nightlatch.Content.Templates.Objects.Enemies;
using Nightlatch.Game.Chapters.Halloween;
using Nightlatch.Game.Core;

namespace Nightlatch.Content.Scenes.Halloween;

/// <summary>The son of the Halloween house, "SonMain", with every link his behaviour expects.</summary>
public static class HalloweenCast
{
    /// <summary>
    /// The player and loadGame must exist, because components are read straight off them; canvas
    /// may be null and is passed on as it is.
    /// </summary>
    public static HG_son Son(HalloweenPoints.Set points, GameObject player, GameObject? canvas, GameObject loadGame)
    {
        var root = SonCharacter.Build("SonMain");
        // Comes before the links are set, because the agent, audio source, head and camera point
        // handed out here are what they refer to.
        EnemyActors.Humanoid(root, points.SonSpawn.Transform.Position, 0f, 1, out var agent, out var audio, out var head, out var cameraPos);
        var son = root.AddComponent<HG_son>();
        son.navMeshAgent = agent;
        son.m_AudioSource = audio;
        son._Animator = root.GetComponent<Animator>();
        son._HeadSon = head;
        son.CameraPos = cameraPos;
        son.m_FootstepSounds = EnemyActors.SixSteps();
        son._PrefabmDeadCamera = Resources.Load(DeathViewTemplates.SonCameraDead);
        son._PrefabInfobox = Resources.Load("UI/infobox");
        son._Player = player;
        // Stays null when the player has no node called HeadPlayer.
        son._HeadPlayer = player.Transform.FindDeep("HeadPlayer")?.GameObject;
        son._CharacterController = player.GetComponent<CharacterController>();
        son._Canvas = canvas;
        son._LinkLoadGame = loadGame.GetComponent<LoadGame>();
        son._SonSpawn = points.SonSpawn;
        son._PointSpawnPodval = points.PointSpawnPodval;
        return son;
    }
}
