using Nightlatch.Game.Autoplay;
using Nightlatch.Game.Core;
using Nightlatch.Game.Core.Hud;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Game.Tests.Autoplay;

/// <summary>The scripted player's hands in chapter 0's cellar on Ghost.</summary>
public sealed class HandsTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly TestWorld _world = TestWorld.Load("Game0", 3, () => VariblesGlobal.GameMode = 0);

    public void Dispose()
    {
        EngineContext.Current.System<InputSystem>().Simulated.Clear();
        _world.Dispose();
    }

    /// <summary>A player whose one goal is to walk up to the lock pick.</summary>
    sealed class Walker : Autoplayer
    {
        public bool There;
        protected override IEnumerable<Goal> Goals()
        {
            yield return Goal.To("walk to the pick").Until(() => There).Do(WalkUp);
        }

        IEnumerator WalkUp(Hands h)
        {
            yield return h.Walk(GameObject.Find("PickLock")!, 0.5f);
            There = !h.Interrupted && Vector3.Distance(h.Pilot.Position, GameObject.Find("PickLock")!.Transform.Position) < 2.5f;
        }
    }

    [Fact]
    public void A_backpack_view_left_open_is_closed_before_a_walk_so_the_player_can_move()
    {
        _world.Loop.Run(5, Dt);
        // A look into the backpack that a death or an advert cut short leaves the view open.
        GameObject.FindObjectOfType<ClickBackPack>()!.ClickClick();
        Assert.True(VariblesGlobal.ShowBackPack);
        var player = new GameObject("Autoplay").AddComponent<Walker>();
        player.QuitWhenDone = false;

        for (int i = 0; i < 60 * 20 && !player.There; i++) _world.Loop.Run(1, Dt);

        Assert.False(VariblesGlobal.ShowBackPack);
        Assert.True(player.There, $"the player stands at {GameObject.Find("FPSController")!.Transform.Position}");
    }
}
