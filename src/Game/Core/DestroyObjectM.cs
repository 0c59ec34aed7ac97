namespace Nightlatch.Game.Core;

/// <summary>Self-removal timer of transient objects: after _Time seconds the object goes.</summary>
public sealed class DestroyObjectM : Behaviour
{
    public float _Time = 5f;

    public override void Update()
    {
        _Time -= Time.DeltaTime;
        if (_Time > 0f) return;
        GameObject.SetActive(false);
        EngineObject.Destroy(GameObject);
    }
}
