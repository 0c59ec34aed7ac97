/*
 * Checks the sign that swaps the arena's enemies, and that the player survives the arena's opening
 * seconds. A press stores the other choice in Settings and starts EnemyScene again, so the tests
 * step a few frames and then read the setting and the new cast. The stored choice is shared state,
 * which Dispose clears after each case.
 */
using Nightlatch.Content.Scenes.Enemy;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Content.Tests.Scenes.Enemy;

public sealed class EnemySwitchTests : IDisposable
{
    const float Dt = 1f / 60f;

    TestWorld? _world;

    GameLoop Load(string scene)
    {
        _world = TestWorld.Load(scene, 5).Run(3);
        return _world.Loop;
    }

    /// <summary>
    /// The stored choice is deleted so that it cannot decide the enemies of a later test.
    /// </summary>
    public void Dispose()
    {
        Settings.DeleteKey(EnemyScene.SettingEnemy);
        _world?.Dispose();
    }

    /// <summary>
    /// The ten-enemy arena reports choice 0 like the plain one, so its press leads to choice 1: a
    /// single shotgun son in EnemyScene, not ten enemies.
    /// </summary>
    [Theory]
    [InlineData("EnemyScene", 0, 1, 0, 0, 1)]
    [InlineData("EnemySceneShotgun", 1, 0, 1, 1, 0)]
    [InlineData("EnemySceneTen", 0, 1, 0, 0, 1)]
    public void Pressing_the_sign_starts_the_arena_again_with_the_other_enemies(string scene, int before, int after, int dogs, int sons, int shotgun)
    {
        var loop = Load(scene);
        var sign = GameObject.Find("EnemySwitch")!.GetComponent<EnemySwitch>()!;
        Assert.Equal(before, sign.Current);

        sign.Press();
        loop.Run(3, Dt);

        // The default of -1 tells a choice that was never stored from a stored 0.
        Assert.Equal(after, Settings.GetInt(EnemyScene.SettingEnemy, -1));
        Assert.Equal("EnemyScene", SceneManager.ActiveSceneName);
        Assert.Equal(dogs, GameObject.FindObjectsOfType<Dog>().Count);
        Assert.Equal(sons, GameObject.FindObjectsOfType<Son>().Count);
        Assert.Equal(shotgun, GameObject.FindObjectsOfType<SonSquid>().Count);
        // Looked up again because the restart built a new scene; the sign held above belongs to
        // the old one.
        Assert.Equal(after, GameObject.Find("EnemySwitch")!.GetComponent<EnemySwitch>()!.Current);
    }

    [Fact]
    public void The_action_works_only_near_the_sign_and_looking_at_it()
    {
        var loop = Load("EnemyScene");
        var sign = GameObject.Find("EnemySwitch")!;
        var player = GameObject.Find("FPSController")!;
        // From the spawn in the hall the sign is out of reach: the action does nothing.
        sign.GetComponent<EnemySwitch>()!.OnPointerDown();
        loop.Run(2, Dt);
        Assert.Equal(-1, Settings.GetInt(EnemyScene.SettingEnemy, -1));

        // Beside it, a tap on the sign swaps the enemies.
        EnemyDeath.MovePlayer(player, sign.Transform.Position + new Vector3(0, -0.4f, 1.2f));
        // One frame at the new position before the tap, so the sign is not judging the player by
        // where he stood before.
        loop.Run(1, Dt);
        sign.GetComponent<EnemySwitch>()!.OnPointerDown();
        loop.Run(2, Dt);
        Assert.Equal(1, Settings.GetInt(EnemyScene.SettingEnemy, -1));
        Assert.Single(GameObject.FindObjectsOfType<SonSquid>());
    }

    [Fact]
    public void The_player_starts_out_of_the_enemies_sight_and_lives_through_the_first_seconds()
    {
        var loop = Load("EnemyScene");
        loop.RunSeconds(5f, Dt);
        Assert.False(VariblesGlobal.PlayerDead);
        Assert.False(VariblesGlobal.DogSee);
    }
}
