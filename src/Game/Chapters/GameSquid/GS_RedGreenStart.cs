/*
 * Acts once, on the first entry of the player's body: it places the crowd's target relative to the
 * doll, then starts the drums, unpauses the doll with a full timer and switches the bots.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>The start line of red light, green light: crossing it starts the clock, the drums and the crowd.</summary>
public sealed class GS_RedGreenStart : Behaviour
{
    public GS_Doll? _GS_Doll;
    public GS_Controller? _GS_Controller;
    public GameObject? _PointGoBots;
    public int _State;

    public override void OnTriggerEnter(Collider other)
    {
        if (!SquidKit.IsPlayerBody(other) || _State != 0) return;
        _State = 1;
        if (_PointGoBots && _GS_Doll)
        {
            // Only Z changes: with the doll at Z 50, the target lands at Z 40.
            var p = _PointGoBots!.Transform.Position;
            _PointGoBots.Transform.Position = new Vector3(p.X, p.Y, _GS_Doll!.Transform.Position.Z - 10f);
        }
        _GS_Controller?._BarabaniOn();
        Spawn.Sound("Sound/greenline");
        if (_GS_Doll)
        {
            _GS_Doll!._Pause = false;
            _GS_Doll._TimerGame = GS_Doll.GameSeconds;
        }
        _GS_Controller?._ChangeStateBots(20);
    }
}
