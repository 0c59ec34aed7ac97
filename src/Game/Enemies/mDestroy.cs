namespace Nightlatch.Game.Enemies;

/// <summary>Removes its object when its time is up.</summary>
public sealed class mDestroy : Behaviour
{
    public float TimeLeft;

    public override void Update()
    {
        TimeLeft -= Time.DeltaTime;
        if (TimeLeft > 0f) return;
        GameObject.SetActive(false);
        EngineObject.Destroy(GameObject);
    }
}
