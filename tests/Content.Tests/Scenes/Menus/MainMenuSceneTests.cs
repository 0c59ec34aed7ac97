/*
 * Runs the main menu's background scene frame by frame, recording each change of the boy's state
 * and the distance the son covers, then checks the order of states and that both stayed near
 * ground height.
 */
using Nightlatch.Game.Enemies;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Content.Tests.Scenes.Menus;

/// <summary>The night scene behind the main menu: the boy runs his whole loop and the son keeps after him.</summary>
public sealed class MainMenuSceneTests : IDisposable
{
    const float Dt = 1f / 60f;

    TestWorld? _world;

    public void Dispose() => _world?.Dispose();

    [Fact]
    public void The_boy_runs_his_loop_of_four_points_and_the_son_chases_him()
    {
        _world = TestWorld.Empty(9);
        _world.Context.Scenes.Register(new Content.Scenes.Menus.Main());
        Assert.True(SceneManager.LoadSceneImmediate("Main"));
        var loop = _world.Loop;
        var boy = GameObject.Find("MainBoy")!.GetComponent<MainBoy>()!;
        var son = GameObject.Find("MainSon")!.GetComponent<MainSon>()!;
        var states = new List<int> { boy.State };
        float sonTravel = 0f;
        var sonLast = son.Transform.Position;
        // Gives up after 3600 frames, one minute of game time, or once six states are recorded.
        for (int i = 0; i < 60 * 60 && states.Count < 6; i++)
        {
            loop.Run(1, Dt);
            if (boy.State != states[^1]) states.Add(boy.State);
            // Sums the movement of each frame, so walking in a circle still counts.
            sonTravel += Vector3.Distance(son.Transform.Position, sonLast);
            sonLast = son.Transform.Position;
        }

        // The wrap from 3 to 0 and on to 1 proves the loop restarts.
        Assert.Equal(new[] { 0, 1, 2, 3, 0, 1 }, states);
        Assert.True(sonTravel > 10f, $"the son walked {sonTravel:0.0} m");
        Assert.All(new[] { boy.Transform.Position, son.Transform.Position }, p => Assert.InRange(p.Y, -0.2f, 0.5f));
    }
}
