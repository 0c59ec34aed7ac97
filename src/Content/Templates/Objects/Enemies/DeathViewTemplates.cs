using Nightlatch.Game.Enemies;

namespace Nightlatch.Content.Templates.Objects.Enemies;

/// <summary>
/// The death views: "Objects/CameraDead" and the son's "Objects/SonCameraDead", cameras that take over
/// the view, tumble away after their delay and roll like a dropped head.
/// </summary>
public static class DeathViewTemplates
{
    public const string CameraDead = "Objects/CameraDead";
    public const string SonCameraDead = "Objects/SonCameraDead";

    /// <summary>Above the player's camera and the kill-view cameras the enemies carry.</summary>
    public const float ViewDepth = 20f;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(CameraDead, () => Build("CameraDead", 70f));
        templates.Register(SonCameraDead, () => Build("SonCameraDead", 62f));
    }

    public static GameObject Build(string name, float fieldOfView)
    {
        var go = new GameObject(name);
        var camera = go.AddComponent<Camera>();
        camera.Depth = ViewDepth;
        camera.FieldOfView = fieldOfView;
        camera.Near = 0.05f;
        camera.BackgroundColor = new Color(0.02f, 0.0f, 0.0f);
        var ball = go.AddComponent<SphereCollider>();
        ball.Radius = 0.15f;
        go.AddComponent<CameraDead>();
        return go;
    }
}
