using Nightlatch.Game.Enemies;

namespace Nightlatch.Content.Templates.Objects.Enemies;

/// <summary>
/// The hunting dog's templates: its death view "Objects/CameraDeadDog" (a camera the dog holds in its
/// jaws until it drops it) and its scout "Objects/Terror" (an unseen small agent running ahead).
/// </summary>
public static class HunterTemplates
{
    public const string CameraDeadDog = "Objects/CameraDeadDog";
    public const string Terror = "Objects/Terror";
    /// <summary>The scout runs a little faster than the dog stalks, so a warning means the dog is near.</summary>
    public const float ScoutSpeed = 5f;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(CameraDeadDog, BuildDeathView);
        templates.Register(Terror, BuildScout);
    }

    static GameObject BuildDeathView()
    {
        var go = new GameObject("CameraDeadDog");
        var camera = go.AddComponent<Camera>();
        camera.Depth = DeathViewTemplates.ViewDepth;
        camera.FieldOfView = 68f;
        camera.Near = 0.05f;
        camera.BackgroundColor = new Color(0.02f, 0f, 0f);
        return go;
    }

    static GameObject BuildScout()
    {
        var go = new GameObject("Terror");
        var agent = go.AddComponent<NavMeshAgent>();
        agent.AgentType = NavMeshAgentTypes.Small;
        agent.Speed = ScoutSpeed;
        agent.Acceleration = 40f;
        agent.AngularSpeed = 720f;
        go.AddComponent<Terror>();
        return go;
    }
}
