/*
 * Builds the closing scene outside the course gate, with the same night, key light and building
 * blocks as the course itself. Build sets the light and the yard first, then places the figures,
 * and last makes the music and the controller that holds it and the canvas. The boy is made before
 * Tarvok, who keeps a reference to him. Yard, BoyWalker and Dog place things and fill component
 * fields, while the action itself is left to the GSW_ components.
 */
using Nightlatch.Content.Art.Characters;
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Scenes.GameSquid;
using Nightlatch.Content.Scenes.Menus;
using Nightlatch.Game.Chapters.GameSquid.Autoplay;
using Nightlatch.Game.Chapters.GameSquidWin;
using Nightlatch.Game.Core;

namespace Nightlatch.Content.Scenes.GameSquidWin;

/// <summary>
/// The course's closing scene: outside its gate at night, Tarvok lets the winner go, the boy walks
/// off down the road, and the dogs are sent after him. Ends on the win panel.
/// </summary>
public sealed class GameSquidWin : SceneDefinition
{
    public override string Name => "GameSquidWin";
    public override string Description => "the course's closing scene: Tarvok, the boy who won, and the dogs";

    /// <summary>
    /// The debug flag is read when the action runs on its object, not when this property is read.
    /// </summary>
    public override Action<GameObject>? ScriptedPlayer => o => o.AddComponent<GSAutoplay>().Trace = VariblesGlobal._DEBUG;

    public override void Build()
    {
        CourseLights.Night();
        // This has to follow Night, which sets the density to 0.024 and would otherwise overwrite
        // the thicker haze.
        RenderSettings.FogDensity = 0.03f;
        Game.Texts.VariblesGlobalText._Initialization();
        Game.Texts.VariblesGlobalTextConst._Initialization();

        var world = new GameObject("World");
        var w = world.Transform;
        CourseLights.Floods(w);
        Yard(w);

        MenuKit.Camera(new Vector3(5.2f, 2.3f, -5f), new Vector3(-1f, 1.4f, 4f), 55f);
        var canvas = MenuKit.Canvas();

        var boy = BoyWalker(w);
        var tarvokBody = CourseCharacters.Tarvok("Tarvok");
        tarvokBody.Transform.SetParent(w, false);
        // The height 0.6 is the top of the steps, which span x -6 to 2 and z 4.6 to 7. The gate
        // guards use the same height, so moving or resizing the steps means moving these figures
        // too.
        tarvokBody.Transform.Position = new Vector3(-3.2f, 0.6f, 5.5f);
        // A yaw of 150 turns him towards the road and partly to positive x, the side where the boy
        // stands.
        tarvokBody.Transform.Rotation = MathEx.Euler(0, 150f, 0);
        tarvokBody.GetComponent<Animator>()?.Play("idle");
        tarvokBody.AddComponent<GSW_Tarvok>()._Boy = boy.GameObject;

        var actors = new CourseActors(w);
        // The dogs differ in their wait, 0 and 2, so they need not act in step.
        Dog(actors, "GSW_Dog1", new Vector3(-2.5f, 0, 2.5f), 0f, w);
        Dog(actors, "GSW_Dog2", new Vector3(2.8f, 0, 3.2f), 2f, w);
        foreach (var (x, rank) in new[] { (-5.5f, 0), (0.8f, 1) })
            actors.Guard("GuardGate" + rank, new Vector3(x, 0.6f, 6.4f), 180f, rank);

        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.Clip = SoundLibrary.Get(SoundNames.DrumLoop);
        music.Loop = true;
        music.Volume = 0.2f;
        music.PlayOnAwake = true;
        var controller = new GameObject("GSW_Controller").AddComponent<GSW_Controller>();
        controller._Canvas = canvas;
        controller._Music = music;
    }

    /// <summary>The yard outside the course: its painted wall and lit gate, a dirt road into the dark, a fence.</summary>
    static void Yard(Transform w)
    {
        CourseKit.Floor("Road", w, -30f, 30f, 12f, -80f, MaterialLibrary.Dirt);
        CourseKit.WallX("CourseWall", w, 7.5f, -30f, -1.8f, 9f);
        CourseKit.WallX("CourseWallR", w, 7.5f, 1.8f, 30f, 9f);
        // The lintel spans y 4 to 9, level with the 9 high walls, over a gateway 3.6 wide.
        CourseKit.WallX("GateLintel", w, 7.5f, -1.8f, 1.8f, 5f, baseY: 4f);
        Kit.Block("Steps", w, new Vector3(-2f, 0.3f, 5.8f), new Vector3(8f, 0.6f, 2.4f), CourseMaterials.Concrete);
        var gateLamp = Kit.Group("GateLamp", w, new Vector3(0, 4.4f, 6.8f));
        var l = gateLamp.AddComponent<Light>();
        l.Color = new Color(1f, 0.55f, 0.7f);
        l.Intensity = 2.4f;
        l.Range = 14f;
        Kit.Block("Lamp", gateLamp.Transform, Vector3.Zero, new Vector3(0.6f, 0.25f, 0.25f), CourseMaterials.Lamp, solid: false);
        // Seven rounds, from z 4 to -68. Each banner hangs from y 5 down to 2, and its yaw of 90
        // turns it from the left fence towards the road.
        for (float z = 4f; z > -70f; z -= 12f)
        {
            CourseKit.Banner(w, new Vector3(-6f, 5f, z), 90f, 3f);
            Kit.Block("FencePost", w, new Vector3(-6.2f, 1.4f, z), new Vector3(0.2f, 2.8f, 0.2f), CourseMaterials.Steel);
            Kit.Block("FencePost", w, new Vector3(6.2f, 1.4f, z), new Vector3(0.2f, 2.8f, 0.2f), CourseMaterials.Steel);
        }
        Fences.Build("FenceL", w, new Vector3(-6.2f, 0, 5f), new Vector3(-6.2f, 0, -70f), 2.4f, CourseMaterials.Steel);
        Fences.Build("FenceR", w, new Vector3(6.2f, 0, 5f), new Vector3(6.2f, 0, -70f), 2.4f, CourseMaterials.Steel);
        CourseKit.Floodlight("FloodRoad", w, new Vector3(5f, 0, -6f), new Vector3(0, 0, -14f), 9f, 2.4f, 34f);
        // Range 20 is halved to 10, which equals Floodlight's lower limit, so a smaller range here
        // would change nothing.
        CourseKit.Floodlight("FloodGate", w, new Vector3(-5f, 0, 1f), new Vector3(-1f, 0, 5f), 8f, 1.8f, 20f);
    }

    /// <summary>
    /// Places the boy on the ground just before the steps, facing down the road, and gives him an
    /// agent and a goal at z -60. At speed 2 the 63.5 to that goal take roughly 32 seconds, and the
    /// road has to reach past it, as it does to -80.
    /// </summary>
    static GSW_Boy BoyWalker(Transform w)
    {
        var body = CourseCharacters.Contestant("GSW_Boy", 0);
        body.Transform.SetParent(w, false);
        body.Transform.Position = new Vector3(0f, 0f, 3.5f);
        body.Transform.Rotation = MathEx.Euler(0, 180f, 0);
        var agent = body.AddComponent<NavMeshAgent>();
        agent.AgentType = NavMeshAgentTypes.Small;
        agent.Speed = 2f;
        agent.AngularSpeed = 360f;
        var boy = body.AddComponent<GSW_Boy>();
        boy._NavMeshAgent = agent;
        boy._Animator = body.GetComponent<Animator>();
        boy._PositionGo = CourseKit.Point("BoyGo", w, new Vector3(0.5f, 0, -60f));
        return boy;
    }

    /// <summary>
    /// Adds the chase component to a dog from CourseActors and hands it the parts found on that
    /// body. A part the body lacks is stored as null without a warning.
    /// </summary>
    static void Dog(CourseActors actors, string name, Vector3 at, float wait, Transform w)
    {
        var root = actors.Dog(name, at, 180f);
        var dog = root.AddComponent<GSW_Dog>();
        dog._NavMeshAgent = root.GetComponent<NavMeshAgent>();
        dog._Animator = root.GetComponent<Animator>();
        dog.m_AudioSource = root.GetComponent<AudioSource>();
        dog.m_FootstepSounds = CourseActors.Steps();
        dog.PlaySound3D = Resources.Load(Templates.Sound.EnemySounds.Step3D);
        dog._Wait = wait;
        // Scaling x by 0.3 draws the dogs together: starts at -2.5 and 2.8 give goals at -0.75 and
        // 0.84, on either side of the boy's at 0.5 and 2 short of it in z.
        dog._GoTo = CourseKit.Point(name + "GoTo", w, new Vector3(at.X * 0.3f, 0, -58f));
    }
}
