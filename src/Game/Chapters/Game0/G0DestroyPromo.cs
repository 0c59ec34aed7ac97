/*
 * An animation event named DestroyMe destroys G0Promo; other event names are ignored, and an unset
 * object is skipped.
 */
namespace Nightlatch.Game.Chapters.Game0;

/// <summary>Removes the intro when its animation ends.</summary>
public sealed class G0DestroyPromo : Behaviour, IAnimationEventReceiver
{
    public GameObject? G0Promo;

    public void DestroyMe()
    {
        if (G0Promo) EngineObject.Destroy(G0Promo);
    }

    public void OnAnimationEvent(string name)
    {
        if (name == nameof(DestroyMe)) DestroyMe();
    }
}
