using Nightlatch.Game.Core;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Content.Tests.Scenes.Game0;

/// <summary>The top of the cellar stairs: nothing past the last step, under the kitchen floor, for a player to drop into.</summary>
public sealed class Game0StairWellTests : IDisposable
{
    readonly TestWorld _world = TestWorld.Load("Game0", 5, () => VariblesGlobal.GameMode = 0);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(7.0f, -2.8f)]
    [InlineData(7.2f, -1.6f)]
    [InlineData(7.4f, -0.5f)]
    public void Past_the_top_step_the_stair_well_is_solid_under_the_kitchen_floor(float x, float y)
    {
        _world.Loop.Run(1, 1f / 60f);
        // Halfway between the top step (z 9.3) and the well's end wall (z 10), small enough to touch neither.
        Assert.True(Physics.CheckSphere(new Vector3(x, y, 9.6f), 0.2f), $"a hollow at ({x}, {y}, 9.6)");
    }

    [Fact]
    public void The_top_step_still_leads_out_onto_the_kitchen_floor()
    {
        _world.Loop.Run(1, 1f / 60f);
        // Standing room over the well's end, level with the kitchen floor.
        Assert.False(Physics.CheckSphere(new Vector3(7.2f, 1.0f, 9.65f), 0.3f));
        Assert.True(Physics.Raycast(new Vector3(7.2f, 1.0f, 9.65f), new Vector3(0, -1, 0), out var hit, 3f));
        Assert.True(MathF.Abs(hit.Point.Y) < 0.05f, $"the floor there is at {hit.Point.Y:0.00}");
    }
}
