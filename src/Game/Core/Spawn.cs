namespace Nightlatch.Game.Core;

/// <summary>Creates the game's transient objects from their templates: sounds, HUD elements, messages.</summary>
public static class Spawn
{
    /// <summary>The scene's canvas: the object named "Canvas", else the one the chapter recorded.</summary>
    public static GameObject? Canvas()
    {
        var byName = GameObject.Find("Canvas");
        if (byName is not null) return byName;
        return VariblesGlobal._Canvas ? VariblesGlobal._Canvas : null;
    }

    /// <summary>A one-shot sound; removed after the delay (0 leaves it to the template's own timer).</summary>
    public static GameObject? Sound(string path, float removeAfter = 0f, Vector3? at = null)
    {
        var template = Resources.Load(path);
        if (template is null) return null;
        var go = at is { } p
            ? EngineObject.Instantiate(template, p, Quaternion.Identity)
            : EngineObject.Instantiate(template);
        if (go is not null && removeAfter > 0f) EngineObject.Destroy(go, removeAfter);
        return go;
    }

    /// <summary>A HUD element created as a child of the canvas (at the root when the scene has none).</summary>
    public static GameObject? UnderCanvas(string path, GameObject? canvas = null)
    {
        var template = Resources.Load(path);
        if (template is null) return null;
        canvas ??= Canvas();
        return EngineObject.Instantiate(template, canvas?.Transform);
    }
}
