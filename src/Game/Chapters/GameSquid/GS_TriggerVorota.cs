using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>The gate of the last stretch: the first to reach it, player or contestant, sinks it into the ground.</summary>
public sealed class GS_TriggerVorota : Behaviour
{
    public GameObject? _Vorota;
    public int _State;

    public const float SinkSpeed = 2f;
    public const float SunkBelow = -2.9f;

    public override void OnTriggerEnter(Collider other)
    {
        if (_State != 0) return;
        if (!SquidKit.IsPlayerBody(other) && !other.CompareTag("Bot")) return;
        _State = 1;
        Spawn.Sound("Sound/metalvorota", at: Transform.Position);
    }

    public override void Update()
    {
        if (_State != 1 || !_Vorota) return;
        var p = _Vorota!.Transform.Position;
        if (p.Y >= SunkBelow) _Vorota.Transform.Position = p - new Vector3(0, SinkSpeed * Time.DeltaTime, 0);
    }
}
