using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>
/// What the context has to draw: cameras, renderers, lights and the scene's light and fog settings.
/// Pure bookkeeping, so it works the same headless; the window's renderer reads it each frame.
/// </summary>
public sealed class RenderWorld : IEngineSystem
{
    internal readonly List<Camera> Cameras = new();
    internal readonly List<MeshRenderer> Renderers = new();
    internal readonly List<Light> Lights = new();
    internal readonly List<IWorldDrawable> Drawables = new();

    /// <summary>Ambient, sky and fog of the current scene; back to defaults on each scene load.</summary>
    public RenderSettingsData Settings { get; private set; } = new();

    /// <summary>Rises when the set of static renderers may have changed (scene load), so batches are rebuilt.</summary>
    public int StaticEpoch { get; private set; }

    /// <summary>The window's size in pixels (the renderer keeps it current); 1920×1080 headless.</summary>
    public Vector2 ScreenSize { get; set; } = new(1920, 1080);

    /// <summary>The render world of the current context.</summary>
    public static RenderWorld Current => EngineContext.Current.System<RenderWorld>();

    public IReadOnlyList<MeshRenderer> AllRenderers => Renderers;
    public IReadOnlyList<Light> AllLights => Lights;
    public IReadOnlyList<Camera> AllCameras => Cameras;
    public IReadOnlyList<IWorldDrawable> AllDrawables => Drawables;

    void IEngineSystem.SceneUnloading() => Settings = new RenderSettingsData();

    void IEngineSystem.SceneLoaded() => StaticEpoch++;

    /// <summary>Marks static batches stale (a builder that adds static geometry after load calls this).</summary>
    public void InvalidateStatic() => StaticEpoch++;

    /// <summary>The enabled camera with the highest depth that draws to the screen (the later one on a tie).</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in Cameras)
            {
                if (c.IsDestroyed || !c.IsActiveAndEnabled || !c.DrawsToScreen) continue;
                if (best is null || c.Depth >= best.Depth) best = c;
            }
            return best;
        }
    }
}
