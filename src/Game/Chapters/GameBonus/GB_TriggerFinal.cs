using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.GameBonus;

/// <summary>The way out: the player is taken out of play and the ending plays (entering again changes nothing).</summary>
public sealed class GB_TriggerFinal : Behaviour, ITakeObject
{
    public GameObject? _PromoFinal;

    public override void Start()
    {
        if (_PromoFinal) _PromoFinal!.SetActive(false);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other && other.GameObject.CompareTag("Player")) TakeObject();
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag("Player")) TakeObject();
    }

    public void TakeObject()
    {
        VariblesGlobal.PlayerDead = true;
        if (_PromoFinal) _PromoFinal!.SetActive(true);
    }
}
