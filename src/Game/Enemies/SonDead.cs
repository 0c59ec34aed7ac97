namespace Nightlatch.Game.Enemies;

/// <summary>The shot son lying down; when its time is up the son gets up where he fell.</summary>
public sealed class SonDead : Behaviour
{
    public float TimeLeft = 90f;
    public GameObject? _Son;

    public override void Update()
    {
        TimeLeft -= Time.DeltaTime;
        if (TimeLeft > 0f) return;
        GameObject.SetActive(false);
        EngineObject.Destroy(GameObject);
        if (_Son) _Son!.SetActive(true);
    }
}
