/*
 * Checks that BodyKill, a trigger volume, passes a bullet hit on to the enemy it is linked to.
 * Setup builds the volume and a bullet flying at it; the tests then run half a second and look at
 * the dog's State and at whether the bullet was destroyed. The dog stands far from the line of
 * fire, so its state can change only through the relay.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;

namespace Nightlatch.Game.Tests.Enemies;

public sealed class BodyKillTests
{
    static (BodyKill relay, GameObject bullet) Setup(EnemyFixture f, int selectBot, GameObject bot)
    {
        var body = new GameObject("Body");
        body.Transform.Position = new Vector3(5, 1, 5);
        var box = body.AddComponent<BoxCollider>();
        box.Size = new Vector3(1, 2, 1);
        box.IsTrigger = true;
        var relay = body.AddComponent<BodyKill>();
        relay.SelectBot = selectBot;
        relay.Bot = bot;

        var bullet = new GameObject("bullet") { Tag = "Bullet" };
        // The bullet starts at z = 2 and flies at 20 units a second. It meets the near face at z =
        // 4.5 after about 0.12 s, well inside the half second the tests run.
        bullet.Transform.Position = new Vector3(5, 1, 2);
        bullet.AddComponent<SphereCollider>().Radius = 0.05f;
        var rb = bullet.AddComponent<Rigidbody>();
        // Without gravity the bullet stays at y = 1, the middle of the box.
        rb.UseGravity = false;
        rb.Velocity = new Vector3(0, 0, 20);
        return (relay, bullet);
    }

    [Fact]
    public void A_bullet_knocks_the_linked_dog_out()
    {
        var f = new EnemyFixture(gameMode: 0);
        f.Point("P0", new Vector3(-15, 0, -15), "DogPoint");
        var dog = f.Dog(new Vector3(20, 0, 20));
        dog.Enabled = false; // keep its own step out of the way
        var (_, bullet) = Setup(f, 0, dog.GameObject);
        f.Seconds(0.5f);
        Assert.Equal(666, dog.State);
        Assert.True(bullet.IsDestroyed);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_bullet_at_a_relay_with_an_unknown_SelectBot_is_destroyed_and_does_nothing(int selectBot)
    {
        var f = new EnemyFixture(gameMode: 0);
        f.Point("P0", new Vector3(-15, 0, -15), "DogPoint");
        var dog = f.Dog(new Vector3(20, 0, 20));
        dog.Enabled = false;
        var (_, bullet) = Setup(f, selectBot, dog.GameObject);
        f.Seconds(0.5f);
        // The bullet is used up by the hit itself, even when SelectBot matches no kind of enemy
        // and the linked dog stays as it was.
        Assert.True(bullet.IsDestroyed);
        Assert.Equal(0, dog.State);
    }

    [Fact]
    public void A_bullet_while_the_player_is_dead_passes_untouched()
    {
        var f = new EnemyFixture(gameMode: 0);
        f.Point("P0", new Vector3(-15, 0, -15), "DogPoint");
        var dog = f.Dog(new Vector3(20, 0, 20));
        dog.Enabled = false;
        VariblesGlobal.PlayerDead = true;
        var (_, bullet) = Setup(f, 0, dog.GameObject);
        f.Seconds(0.5f);
        // After half a second the bullet has travelled about 10 units, to z = 12 and out behind
        // the box. It survived a real crossing and did not merely fall short.
        Assert.False(bullet.IsDestroyed);
        Assert.Equal(0, dog.State);
    }
}
