using Nightlatch.Game.Core;

namespace Nightlatch.Game.Ads;

/// <summary>A loading cover that goes after six seconds, or when an interstitial is reported shown.</summary>
public sealed class UI_Admob_loading : Behaviour
{
    public float TimerLeft = 6f;

    public override void Update()
    {
        TimerLeft -= Time.DeltaTime;
        if (VariblesGlobal.AdmobInterShow == 1)
        {
            VariblesGlobal.AdmobInterShow = 0;
            Remove();
            return;
        }
        if (TimerLeft <= 0f) Remove();
    }

    void Remove()
    {
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
