/*
 * Places two navigation agents in the yard and wires them together: the boy gets the four loop
 * points, and the son gets the boy's object as his target. It needs the backdrop's World transform
 * as parent for the points, and takes their positions from HouseFront.LoopPoints. Both get their
 * components and references here; the movement itself is up to MainBoy and MainSon.
 */
using Nightlatch.Content.Art.Characters;
using Nightlatch.Content.LevelKit;
using Nightlatch.Game.Enemies;

namespace Nightlatch.Content.Scenes.Menus;

/// <summary>The main menu's two walkers: the boy running his loop of four points in the yard, and the son after him.</summary>
public static class MainMenuActors
{
    public static (MainBoy Boy, MainSon Son) Build(Transform world)
    {
        // Sized from LoopPoints, but the boy takes exactly four: fewer would throw on the index,
        // and a fifth would get an object he never receives.
        var points = new GameObject[HouseFront.LoopPoints.Length];
        for (int i = 0; i < points.Length; i++)
            points[i] = Kit.Group("Point" + (i + 1), world, HouseFront.LoopPoints[i]);

        var boyRoot = BoyCharacter.Build("MainBoy");
        boyRoot.Transform.Position = HouseFront.LoopPoints[3];
        Show(boyRoot, "hostage", "run");
        var boyAgent = boyRoot.AddComponent<NavMeshAgent>();
        boyAgent.AgentType = NavMeshAgentTypes.Small;
        boyAgent.Speed = 4.5f;
        boyAgent.Acceleration = 20f;
        boyAgent.AngularSpeed = 540f;
        var boy = boyRoot.AddComponent<MainBoy>();
        (boy.Point1, boy.Point2, boy.Point3, boy.Point4) = (points[0], points[1], points[2], points[3]);
        boy.navMeshAgent = boyAgent;

        var sonRoot = SonCharacter.Build("MainSon");
        // Starts 3.5 to the side of the boy, at (-9, 0, -8) against (-5.5, 0, -8), so the two do
        // not overlap.
        sonRoot.Transform.Position = HouseFront.LoopPoints[3] + new Vector3(-3.5f, 0, 0);
        Show(sonRoot, "idle", "walk");
        var sonAgent = sonRoot.AddComponent<NavMeshAgent>();
        sonAgent.AgentType = NavMeshAgentTypes.Large;
        // Slower than the boy's 4.5, so he trails behind on a straight run.
        sonAgent.Speed = 2.6f;
        sonAgent.Acceleration = 12f;
        sonAgent.AngularSpeed = 300f;
        sonAgent.StoppingDistance = 0.8f;
        var son = sonRoot.AddComponent<MainSon>();
        son.navMeshAgent = sonAgent;
        son.Boy = boyRoot;
        return (boy, son);
    }

    /// <summary>Both walkers only ever move, so their animators go straight to the moving state.</summary>
    static void Show(GameObject root, string from, string to)
    {
        var animator = root.GetComponent<Animator>();
        // Without an animator the walker is still built and simply keeps its pose.
        if (animator is null) return;
        animator.SetBool(from, false);
        animator.SetBool(to, true);
    }
}
