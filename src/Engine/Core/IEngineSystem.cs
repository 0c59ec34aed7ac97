namespace Nightlatch.Engine.Core;

/// <summary>A per-context subsystem the game loop calls at fixed points of every frame.</summary>
public interface IEngineSystem
{
    /// <summary>Once per frame before fixed steps and updates (input and UI events are taken here).</summary>
    void FrameStart(float dt) { }

    /// <summary>Once per fixed step, after every behaviour's FixedUpdate.</summary>
    void FixedStep(float dt) { }

    /// <summary>Once per frame, after Update and before coroutines resume.</summary>
    void AfterUpdate(float dt) { }

    /// <summary>Once per frame, after LateUpdate.</summary>
    void AfterLateUpdate(float dt) { }

    /// <summary>Before the objects of the old scene are destroyed.</summary>
    void SceneUnloading() { }

    /// <summary>After a scene's objects are built and awake.</summary>
    void SceneLoaded() { }

    /// <summary>When the context is replaced.</summary>
    void Shutdown() { }
}
