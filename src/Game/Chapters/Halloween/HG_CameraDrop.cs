using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Halloween;

/// <summary>The view of the fall through the trap floor: it tips forward, then fades over and removes itself.</summary>
public sealed class HG_CameraDrop : Behaviour
{
    public Rigidbody? _Rigidbody;
    public float _TimeLeft = 4f;

    public const float Push = 500f;

    bool _done;

    public override void Start()
    {
        _Rigidbody ??= GetComponent<Rigidbody>();
        _Rigidbody?.AddForce(Transform.Forward * Push);
    }

    public override void Update()
    {
        _TimeLeft -= Time.DeltaTime;
        if (_TimeLeft > 0f || _done) return;
        _done = true;
        Spawn.UnderCanvas("UI/PanelBlackWhite", VariblesGlobal._Canvas ? VariblesGlobal._Canvas : null);
        GameObject.SetActive(false);
        EngineObject.Destroy(GameObject);
    }
}
