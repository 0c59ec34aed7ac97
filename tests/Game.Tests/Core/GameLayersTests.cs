using System.Runtime.CompilerServices;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Core;

/// <summary>
/// The game's layers as the engine sees them once the game's code is loaded: found by name, and the
/// press and navigation masks leave out the player's body, the held item and loose items.
/// </summary>
public class GameLayersTests
{
    // What the first use of any of the game's code does (the layer numbers alone are constants).
    static void LoadGameCode() => RuntimeHelpers.RunModuleConstructor(typeof(GameLayers).Module.ModuleHandle);

    public static TheoryData<string, int> Names => new()
    {
        { "Enemy", GameLayers.Enemy },
        { "FPS", GameLayers.FPS },
        { "Dropped", GameLayers.Dropped },
        { "Trigger", GameLayers.Trigger },
        { "Ground", GameLayers.Ground },
        { "NavOnly", GameLayers.NavOnly },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_layer_is_registered_under_its_name(string name, int layer)
    {
        LoadGameCode();
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    [Fact]
    public void Presses_pass_the_player_and_the_bake_leaves_out_the_player_and_loose_items()
    {
        LoadGameCode();
        EngineContext.Reset(1);
        int press = EngineContext.Current.System<UiSystem>().WorldPressMask;
        Assert.Equal(LayerMask.Everything & ~(1 << LayerMask.IgnoreRaycast) & ~(1 << GameLayers.FPS), press);
        int excluded = EngineContext.Current.System<NavMeshSystem>().Settings.ExcludedLayers;
        Assert.Equal((1 << LayerMask.UI) | (1 << GameLayers.FPS) | (1 << GameLayers.Dropped), excluded);
    }
}
