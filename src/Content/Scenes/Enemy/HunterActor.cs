/*
 * Builds the hunting dog in one call: body first, then agent and audio, then the DogHunter
 * behaviour, whose fields are filled from the parts already on the object.
 */
using Nightlatch.Content.Art.Characters;
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Game.Enemies;

namespace Nightlatch.Content.Scenes.Enemy;

/// <summary>
/// The hunting dog "DogHunter" ready for a scene: its body and animator, agent, audio, eye point,
/// death-view mount, world-placed footsteps (splashes in water, thuds elsewhere).
/// </summary>
public static class HunterActor
{
    public static DogHunter Build(Vector3 at, float yaw = 0f)
    {
        // The name is read from PitardBoom, so the two stay in step if it changes there.
        var root = HuntingDogCharacter.Build(Game.Objects.Special.PitardBoom.DogName);
        root.Tag = "Bot";
        root.Transform.Position = at;
        root.Transform.Rotation = MathEx.Euler(0, yaw, 0);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.AgentType = NavMeshAgentTypes.Small;
        agent.Acceleration = 24f;
        agent.AngularSpeed = 480f;
        agent.StoppingDistance = 0.3f;
        var audio = root.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        audio.SpatialBlend = 1f;
        audio.MaxDistance = 22f;

        var dog = root.AddComponent<DogHunter>();
        dog.navMeshAgent = agent;
        dog.m_AudioSource = audio;
        // Both points are looked up in the built body, not created here; a missing one leaves its
        // field null.
        dog.HeadDog = root.Transform.FindDeep("HeadDog")?.GameObject;
        dog.mDeadCameraPos = root.Transform.FindDeep("DeadCameraPos")?.GameObject;
        dog.PlaySound3D = Resources.Load(Templates.Sound.EnemySounds.Step3D);
        // Missing clips are dropped and later ones move up: without FootstepWater2 the ground
        // clips sit at 1 and 2 instead of 2 and 3.
        dog.m_FootstepSounds = new[] { SoundNames.FootstepWater1, SoundNames.FootstepWater2, SoundNames.FootstepGround1, SoundNames.FootstepGround2 }
            .Select(n => SoundLibrary.Get(n)).Where(c => c is not null).Select(c => c!).ToArray();
        return dog;
    }
}
