using Nightlatch.Content.Art.Characters;
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Game.Chapters.GameSquid;

namespace Nightlatch.Content.Scenes.GameSquid;

/// <summary>Puts the course's dogs, guards and runners into the scene with their agents, sounds and animators.</summary>
public sealed class CourseActors
{
    readonly Transform _world;

    public CourseActors(Transform world) => _world = world;

    /// <summary>A doll's dog at a point: body, agent and audio; the behaviour is added by the caller.</summary>
    public GameObject Dog(string name, Vector3 at, float yaw)
    {
        var root = DogCharacter.Build(name);
        root.Tag = "Bot";
        root.Transform.SetParent(_world, false);
        root.Transform.Position = at;
        root.Transform.Rotation = MathEx.Euler(0, yaw, 0);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.AgentType = NavMeshAgentTypes.Small;
        agent.Speed = 7f;
        agent.Acceleration = 30f;
        agent.AngularSpeed = 540f;
        agent.StoppingDistance = 0.3f;
        var audio = root.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        audio.SpatialBlend = 1f;
        audio.MaxDistance = 25f;
        // Sitting by the wall across the field, a dog holds still and is drawn with the crowd.
        FigureDetail.Attach(root, holdIdle: true);
        return root;
    }

    public static AudioClip[] Steps() => new[] { SoundNames.FootstepGround1, SoundNames.FootstepGround2 }
        .Select(n => SoundLibrary.Get(n)).Where(c => c is not null).Select(c => c!).ToArray();

    public void Wire(GS_DogBase dog)
    {
        dog._NavMeshAgent = dog.GetComponent<NavMeshAgent>();
        dog._Animator = dog.GetComponent<Animator>();
        dog.m_AudioSource = dog.GetComponent<AudioSource>();
        dog.m_FootstepSounds = Steps();
        dog.PlaySound3D = Resources.Load(Templates.Sound.EnemySounds.Step3D);
    }

    /// <summary>A guard standing watch (idle), facing the yaw given.</summary>
    public GameObject Guard(string name, Vector3 at, float yaw, int rank, bool rifle = true)
    {
        var g = CourseCharacters.Guard(name, rank, rifle);
        g.Transform.SetParent(_world, false);
        g.Transform.Position = at;
        g.Transform.Rotation = MathEx.Euler(0, yaw, 0);
        var animator = g.GetComponent<Animator>();
        animator?.Play("idle", 0, (rank * 0.37f) % 1f);
        return g;
    }

    /// <summary>One of the contestants who run onto the bridge, waiting at its start.</summary>
    public GS_BoyGlassDead Runner(string name, Vector3 at, int number)
    {
        var body = CourseCharacters.Contestant(name, number);
        body.Tag = "Bot";
        body.Transform.SetParent(_world, false);
        body.Transform.Position = at;
        body.Transform.Rotation = MathEx.Euler(0, 180f, 0);
        var agent = body.AddComponent<NavMeshAgent>();
        agent.AgentType = NavMeshAgentTypes.Small;
        agent.Acceleration = 12f;
        agent.AngularSpeed = 360f;
        agent.StoppingDistance = 0.2f;
        var spot = CourseKit.Point(name + "Spot", _world, at);
        var runner = body.AddComponent<GS_BoyGlassDead>();
        runner._PositionBoyGo = spot;
        runner._RadiusStop = 0.8f;
        runner._NavMeshAgent = agent;
        runner._Animator = body.GetComponent<Animator>();
        return runner;
    }
}
