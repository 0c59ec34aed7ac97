/*
 * Moves the chapter from the house to the cellar in one trigger entry. Start hides the fall view,
 * and OnTriggerEnter then does the rest in a single pass: it hands the son his destination and
 * state, shifts the markers, shows the view, moves the player and refills the shared patrol list.
 * The son acts on his orders later, in his own state step. Missing references skip their own step
 * and leave the others running.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;

namespace Nightlatch.Game.Chapters.Halloween;

/// <summary>
/// The rotten floor over the cellar: the first time the player steps on it he falls through. The son is
/// sent off, the respawn and spawn markers move down into the cellar, and the son patrols the cellar.
/// </summary>
public sealed class HG_TriggerDropPodval : Behaviour
{
    public GameObject? _Spawn1;
    public GameObject? _Spawn2;
    public GameObject? _Spawn3;
    public GameObject? _Spawn4;
    public GameObject? _Spawn1New;
    public GameObject? _Spawn2New;
    public GameObject? _Spawn3New;
    public GameObject? _Spawn4New;
    public GameObject? _HG_CameraDrop;
    public GameObject? _FirstPersonCharacter;
    public GameObject? _PosPlayer;
    public GameObject? _SpawnPlayer;
    public GameObject? _SpawnSon;
    public GameObject? _SpawnPlayerNew;
    public GameObject? _SpawnSonNew;
    public HG_son? _HG_son;
    public GameObject? _TeleportTarvok;
    public int _State;

    public override void Start()
    {
        if (_HG_CameraDrop) _HG_CameraDrop!.SetActive(false);
    }

    public override void OnTriggerEnter(Collider other)
    {
        // _State stays 0 until the player's own body enters, so other colliders do not use up the
        // fall.
        if (_State != 0 || !other) return;
        var go = other.GameObject;
        if (!go.CompareTag("Player") || go.Name != "FPSController") return;

        if (_HG_son is not null)
        {
            // Set ahead of the state, because the SentAway step teleports him to whatever
            // _PosToTeleport holds.
            if (_TeleportTarvok) _HG_son._PosToTeleport = _TeleportTarvok!.Transform.Position;
            _HG_son.State = HG_son.SentAway;
        }
        _State = 1;

        MoveTo(_SpawnPlayer, _SpawnPlayerNew);
        MoveTo(_SpawnSon, _SpawnSonNew);
        MoveTo(_Spawn1, _Spawn1New);
        MoveTo(_Spawn2, _Spawn2New);
        MoveTo(_Spawn3, _Spawn3New);
        MoveTo(_Spawn4, _Spawn4New);

        if (_HG_CameraDrop && _FirstPersonCharacter)
        {
            // Copied before MovePlayer below, so the view starts from where the player stood on
            // the floor.
            _HG_CameraDrop!.Transform.Position = _FirstPersonCharacter!.Transform.Position;
            _HG_CameraDrop.Transform.Rotation = _FirstPersonCharacter.Transform.Rotation;
            _HG_CameraDrop.SetActive(true);
        }
        if (_PosPlayer) EnemyDeath.MovePlayer(go, _PosPlayer!.Transform.Position);

        // Cleared first, or the son could still be given points from the house.
        VariblesGlobal.ArrayPoinstSon.Clear();
        foreach (var point in GameObject.FindGameObjectsWithTag("SonPoint2"))
            VariblesGlobal.ArrayPoinstSon.Add(point.Transform.Position);
    }

    static void MoveTo(GameObject? marker, GameObject? to)
    {
        if (marker && to) marker!.Transform.Position = to!.Transform.Position;
    }
}
