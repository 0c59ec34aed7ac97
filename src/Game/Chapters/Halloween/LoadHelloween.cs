using Nightlatch.Game.Enemies.Skeletons;

namespace Nightlatch.Game.Chapters.Halloween;

/// <summary>The Halloween house's start: the counters to 0, and 6 s later a skeleton at each of the four spawn points.</summary>
public sealed class LoadHelloween : Behaviour
{
    public const float FirstSkeletonsAfter = 6f;

    public override void Awake() => HalloweenGlobal.Reset();

    public override void Start() => StartCoroutine(Skeletons());

    IEnumerator Skeletons()
    {
        yield return new WaitForSeconds(FirstSkeletonsAfter);
        Skeleton.CreateAtEverySpawn();
    }
}
