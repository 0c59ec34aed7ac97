namespace Nightlatch.Game.Ads;

/// <summary>Removes the "LoadingAD" cover once a provider says the advert is over, and after five seconds in any case.</summary>
public sealed class ADSloadingDestroy : Behaviour
{
    public float _TimeLeft = 5f;

    public override void Update()
    {
        _TimeLeft -= Time.DeltaTime;
        if (ADSBrontevix._LoadingDestroy)
        {
            ADSBrontevix._LoadingDestroy = false;
            Remove();
            return;
        }
        if (_TimeLeft <= 0f) Remove();
    }

    void Remove()
    {
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
