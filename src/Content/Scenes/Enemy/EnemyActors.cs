/*
 * Assembles ready-made enemies and the boy: each public builder starts from a character body, adds
 * the components its behaviour works with, then adds the behaviour and fills its fields. Son and
 * SonSquid share Humanoid for the common setup and take their scene references from one SonLinks,
 * so the player, spawn and named points must exist before they are called. Dog does its own setup,
 * with a smaller agent and its own camera. Both paths end in Relay, which hangs the hit box and
 * its BodyKill under the root.
 */
using Nightlatch.Content.Art.Characters;
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Content.Templates.Objects.Enemies;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;

namespace Nightlatch.Content.Scenes.Enemy;

/// <summary>
/// Puts the enemies and the boy into a scene with everything their behaviours expect: agent, audio,
/// footstep clips, eye point, kill-view camera, bullet relay and the scene links.
/// </summary>
public static class EnemyActors
{
    /// <summary>The scene objects the son-type enemies are linked to.</summary>
    public sealed record SonLinks(GameObject Player, GameObject? Canvas, GameObject? LoadGame, Boy? Boy,
        GameObject Spawn, GameObject PointSpawnPodval, GameObject PointGoBreakFloor);

    /// <summary>
    /// Names without a clip are dropped and the rest keep their order, so the array can be shorter
    /// than the list, or empty; do not rely on a fixed length or index.
    /// </summary>
    static AudioClip[] Clips(params string[] names) => names.Select(n => SoundLibrary.Get(n)).Where(c => c is not null).Select(c => c!).ToArray();

    public static Dog Dog(string name, Vector3 at, float yaw = 0f)
    {
        var root = DogCharacter.Build(name);
        root.Tag = "Bot";
        root.Transform.Position = at;
        root.Transform.Rotation = MathEx.Euler(0, yaw, 0);
        // Attached before Dog, so it is already on the object when the behaviour arrives; unlike
        // in Son, no field hands it over.
        var agent = root.AddComponent<NavMeshAgent>();
        agent.AgentType = NavMeshAgentTypes.Small;
        agent.Acceleration = 30f;
        agent.AngularSpeed = 540f;
        agent.StoppingDistance = 0.3f;
        var audio = Audio(root, 20f);
        CharacterAnimator.Point("HeadDog", root.Transform, new Vector3(0, 0.85f, 0.75f));

        var view = CharacterAnimator.Point("DogCamera", root.Transform, new Vector3(0.15f, 1.0f, 1.7f));
        // Looks back at the dog from 1.7 in front. The 5 degrees past 180 undo the 0.15 sideways
        // offset (1.7 * tan 5 is about 0.15), and the 12 degree pitch lowers the line of sight
        // from 1.0 to about 0.64 above the dog's origin.
        view.Transform.LocalRotation = MathEx.Euler(12, 185, 0);
        var cam = view.AddComponent<Camera>();
        cam.Depth = 10f;
        cam.FieldOfView = 65f;
        cam.Near = 0.05f;

        // The box reaches from 0.1 to 0.9 in height and from -0.45 to 0.65 along the body, so it
        // sits slightly forward. The 0 marks a dog for BodyKill; Son passes 1 and SonSquid 2.
        Relay(root, 0, new Vector3(0.4f, 0.8f, 1.1f), new Vector3(0, 0.5f, 0.1f));
        var dog = root.AddComponent<Dog>();
        // Takes the mount object, not its Camera component. Like the other fields it is set after
        // AddComponent has returned, so code that runs inside AddComponent cannot read it yet.
        dog.Camera = view;
        dog.m_AudioSource = audio;
        dog.m_FootstepSounds = Clips(SoundNames.FootstepWood1, SoundNames.FootstepWood2, SoundNames.FootstepGround1, SoundNames.FootstepGround2);
        Templates.Objects.Fear.DogVoice.Attach(root, SoundLibrary.Get(SoundNames.DogGrowl), SoundLibrary.Get(SoundNames.DogBark));
        return dog;
    }

    /// <summary>
    /// links.Player must not be null, since its Transform is read directly; Canvas, LoadGame and
    /// Boy may be null and then leave their fields null.
    /// </summary>
    public static Son Son(string name, Vector3 at, SonLinks links, float yaw = 0f)
    {
        var root = SonCharacter.Build(name);
        Humanoid(root, at, yaw, 1, out var agent, out var audio, out var head, out var cameraPos);
        var son = root.AddComponent<Son>();
        son.navMeshAgent = agent;
        son.m_AudioSource = audio;
        son._Animator = root.GetComponent<Animator>();
        son._HeadSon = head;
        son.CameraPos = cameraPos;
        son.m_FootstepSounds = SixSteps();
        son._PrefabmDeadCamera = Resources.Load(DeathViewTemplates.SonCameraDead);
        son._PrefabInfobox = Resources.Load("UI/infobox");
        son._Player = links.Player;
        // Searched by name below the player; if no "HeadPlayer" is found the field is null and the
        // build still goes on.
        son._HeadPlayer = links.Player.Transform.FindDeep("HeadPlayer")?.GameObject;
        son._CharacterController = links.Player.GetComponent<CharacterController>();
        son._Canvas = links.Canvas;
        son._LinkLoadGame = links.LoadGame?.GetComponent<LoadGame>();
        son._GM_Boy = links.Boy;
        son._SonSpawn = links.Spawn;
        son._PointSpawnPodval = links.PointSpawnPodval;
        son._PointGoBreakFloor = links.PointGoBreakFloor;
        return son;
    }

    public static SonSquid SonSquid(string name, Vector3 at, SonLinks links, float yaw = 0f)
    {
        var root = SonSquidCharacter.Build(name);
        Humanoid(root, at, yaw, 2, out var agent, out var audio, out var head, out var cameraPos);
        // Must follow Humanoid, which has just put this point at its default place. Only the
        // position is replaced by the muzzle's; the rotation Humanoid gave it stays.
        cameraPos.Transform.LocalPosition = SonSquidCharacter.MuzzleLocal;
        var son = root.AddComponent<SonSquid>();
        son.navMeshAgent = agent;
        son.m_AudioSource = audio;
        son._Animator = root.GetComponent<Animator>();
        son._HeadSon = head;
        son.CameraPos = cameraPos;
        son.m_FootstepSounds = SixSteps();
        son.PlaySound3D = Resources.Load(Templates.Sound.EnemySounds.Step3D);
        son._PrefabmDeadCamera = Resources.Load(DeathViewTemplates.SonCameraDead);
        son._PrefabInfobox = Resources.Load("UI/infobox");
        son._Player = links.Player;
        son._HeadPlayer = links.Player.Transform.FindDeep("HeadPlayer")?.GameObject;
        son._CharacterController = links.Player.GetComponent<CharacterController>();
        son._LinkLoadGame = links.LoadGame?.GetComponent<LoadGame>();
        son._GM_Boy = links.Boy;
        son._SonSpawn = links.Spawn;
        son._PointSpawnPodval = links.PointSpawnPodval;
        son._PointGoBreakFloor = links.PointGoBreakFloor;
        return son;
    }

    /// <summary>The boy at his hostage spot, tappable ("Boy").</summary>
    public static Boy Boy(Vector3 at, GameObject spot, GameObject player)
    {
        // Named "gm_boy" whoever calls, so there is no name parameter as the enemies have.
        var root = BoyCharacter.Build("gm_boy");
        root.Transform.Position = at;
        var agent = root.AddComponent<NavMeshAgent>();
        agent.AgentType = NavMeshAgentTypes.Small;
        agent.Speed = 5f;
        agent.StoppingDistance = 1.2f;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.5f, 1.3f, 0.5f);
        // Half the height of 1.3, which puts the bottom of the box at the root's origin and its
        // top at 1.3; change both together.
        box.Center = new Vector3(0, 0.65f, 0);
        box.IsTrigger = true;
        var marker = root.AddComponent<gObject>();
        marker.NameClass = "Boy";
        marker.Desk = "Bill";
        var boy = root.AddComponent<Boy>();
        // Kept as an object, while the start comes from at alone; a caller who wants the boy to
        // begin on his spot passes that spot's position for at.
        boy._BoyPosition = spot;
        boy._Player = player;
        boy.navMeshAgent = agent;
        boy._Animator = root.GetComponent<Animator>();
        return boy;
    }

    /// <summary>
    /// Gives the root everything the two sons have in common except the behaviour itself. The out
    /// values are stored nowhere here, so the caller has to put them into the behaviour it adds
    /// next. selectBot goes unchanged to BodyKill and must match the kind of enemy.
    /// </summary>
    public static void Humanoid(GameObject root, Vector3 at, float yaw, int selectBot, out NavMeshAgent agent, out AudioSource audio,
        out GameObject head, out GameObject cameraPos)
    {
        root.Tag = "Bot";
        root.Transform.Position = at;
        root.Transform.Rotation = MathEx.Euler(0, yaw, 0);
        agent = root.AddComponent<NavMeshAgent>();
        agent.AgentType = NavMeshAgentTypes.Large;
        agent.Acceleration = 20f;
        agent.AngularSpeed = 360f;
        agent.StoppingDistance = 0.3f;
        audio = Audio(root, 25f);
        head = CharacterAnimator.Point("HeadSon", root.Transform, new Vector3(0, 1.75f, 0.42f));
        cameraPos = CharacterAnimator.Point("CameraPos", root.Transform, new Vector3(0.2f, 1.7f, 1.3f));
        // Faces back at the body from 1.3 in front: 8 degrees past 180 roughly cancel the 0.2
        // sideways offset (1.3 * tan 8 is about 0.18).
        cameraPos.Transform.LocalRotation = MathEx.Euler(8, 188, 0);
        Relay(root, selectBot, new Vector3(0.7f, 2f, 0.6f), new Vector3(0, 1f, 0));
    }

    /// <summary>
    /// A spatial blend of 1 makes the sound fully positional, so range matters: 20 for the dog, 25
    /// for the sons. Nothing plays until a behaviour asks for it.
    /// </summary>
    static AudioSource Audio(GameObject root, float range)
    {
        var audio = root.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        audio.SpatialBlend = 1f;
        audio.MaxDistance = range;
        return audio;
    }

    /// <summary>The bullet relay on a trigger box around the body (a trigger, so the baked mesh ignores it).</summary>
    static void Relay(GameObject root, int selectBot, Vector3 size, Vector3 center)
    {
        // A child of its own keeps this box and relay apart from the root's components. The tag is
        // repeated because a child does not take its parent's.
        var body = new GameObject("Body") { Tag = "Bot" };
        body.Transform.SetParent(root.Transform, false);
        var box = body.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        box.IsTrigger = true;
        var relay = body.AddComponent<BodyKill>();
        relay.SelectBot = selectBot;
        // Leads from the child that carries the collider back to the enemy it belongs to.
        relay.Bot = root;
    }

    /// <summary>
    /// Two clips each for ground, wood and water, in that order; fewer than six come back if the
    /// library lacks some, as Clips drops them.
    /// </summary>
    public static AudioClip[] SixSteps() => Clips(
        SoundNames.FootstepGround1, SoundNames.FootstepGround2,
        SoundNames.FootstepWood3, SoundNames.FootstepWood4,
        SoundNames.FootstepWater1, SoundNames.FootstepWater2);
}
