using Nightlatch.Game.Core;

namespace Nightlatch.Game.Enemies;

/// <summary>
/// On an enemy's body colliders: a stun-gun bullet that strikes it while the player lives is removed
/// and knocks the enemy out (state 666). `SelectBot` says which enemy class `Bot` carries.
/// </summary>
public sealed class BodyKill : Behaviour, ITakeObject
{
    public int SelectBot;
    public GameObject? Bot;

    public override void OnCollisionEnter(Collision collision) => Struck(collision.GameObject);

    public override void OnTriggerEnter(Collider other) => Struck(other.GameObject);

    void Struck(GameObject? other)
    {
        if (other is null || !other.CompareTag("Bullet") || VariblesGlobal.PlayerDead) return;
        other.SetActive(false);
        EngineObject.Destroy(other);
        TakeObject();
    }

    public void TakeObject()
    {
        if (!Bot) return;
        switch (SelectBot)
        {
            case 0: if (Bot!.GetComponent<Dog>() is { } dog) dog.State = 666; break;
            case 1: if (Bot!.GetComponent<Son>() is { } son) son.State = 666; break;
            case 2: if (Bot!.GetComponent<SonSquid>() is { } squid) squid.State = 666; break;
        }
    }
}
