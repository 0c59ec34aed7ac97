using Nightlatch.Game.Core;

namespace Nightlatch.Game.Enemies;

/// <summary>The fallen dog: lies for the stay-down time of the difficulty, then the dog gets up where it fell.</summary>
public sealed class DogDeadPrefab : Behaviour
{
    public float TimeLeft = 300f;
    public GameObject? _Dog;

    public override void Start() => TimeLeft = Dog.DownSeconds(VariblesGlobal.GameMode);

    public override void Update()
    {
        TimeLeft -= Time.DeltaTime;
        if (TimeLeft > 0f) return;
        GameObject.SetActive(false);
        EngineObject.Destroy(GameObject);
        if (_Dog) _Dog!.SetActive(true);
    }
}
