using Nightlatch.Game.Core;

namespace Nightlatch.Game.Objects.Breakables;

/// <summary>What every breakable crate does on a blow of the axe: the sound, its debris, and it is gone.</summary>
public static class CrateBlow
{
    public const string ToolName = "Axe";
    public const string SoundPath = "Sound/BreakWood";

    public static bool AxeInHand => VariblesGlobal.SelectObject == ToolName;

    public static void Sound(Vector3 at) => Spawn.Sound(SoundPath, 2f, at);

    public static void Debris(string path, Vector3 at, Quaternion rotation, float removeAfter)
    {
        var debris = EngineObject.Instantiate(Resources.Load(path), at, rotation);
        if (debris is not null) EngineObject.Destroy(debris, removeAfter);
    }

    public static void Remove(GameObject crate)
    {
        crate.SetActive(false);
        EngineObject.Destroy(crate);
    }
}
