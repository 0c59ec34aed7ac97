using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Chapters.Game0.Autoplay;

namespace Nightlatch;

/// <summary>The scripted players behind --autoplay: each chapter that has one, by its scene name.</summary>
public static class Autoplay
{
    /// <summary>Game time the headless run allows a scripted player before it counts as failed.</summary>
    public const int HeadlessFrames = 60 * 60 * 16;

    static readonly Dictionary<string, Action> Players = new()
    {
        ["Game0"] = () => new GameObject("Autoplay").AddComponent<G0Autoplay>().Trace = Game.Core.VariblesGlobal._DEBUG,
    };

    public static bool Has(string scene) => Players.ContainsKey(scene);

    /// <summary>Puts the scene's scripted player into the loaded scene; false when the scene has none.</summary>
    public static bool Attach(string scene)
    {
        if (!Players.TryGetValue(scene, out var make)) return false;
        make();
        return true;
    }
}
