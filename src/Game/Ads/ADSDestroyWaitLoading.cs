namespace Nightlatch.Game.Ads;

/// <summary>
/// The "WaitLoadingADS" cover at a scene's start: it goes when an interstitial is ready (but never
/// before just over a second) and after ten seconds in any case.
/// </summary>
public sealed class ADSDestroyWaitLoading : Behaviour
{
    public float _TimeLeft = 10f;
    public float _TimeLife;

    public override void Update()
    {
        _TimeLeft -= Time.DeltaTime;
        _TimeLife += Time.DeltaTime;
        bool ready = _TimeLife > 1f && ADSBrontevix.Current is { } ads && ads._GetStateInter();
        if (_TimeLeft > 0f && !ready) return;
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
