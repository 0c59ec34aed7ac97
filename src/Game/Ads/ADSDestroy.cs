namespace Nightlatch.Game.Ads;

/// <summary>Removes its overlay ("RewardDontReady") after three seconds.</summary>
public sealed class ADSDestroy : Behaviour
{
    public float _TimeLeft = 3f;

    public override void Update()
    {
        _TimeLeft -= Time.DeltaTime;
        if (_TimeLeft > 0f) return;
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
