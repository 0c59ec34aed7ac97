using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game0;

/// <summary>
/// Boards nailed across a passage, broken by walking into them or by a thrown stone. The noise brings
/// the son out of the cellar, except in Ghost difficulty or when the shotgun son hunts instead.
/// </summary>
public sealed class G0DoskiBreak1 : Behaviour
{
    public GameObject? Son;
    public GameObject? SonSquid;
    public int State;

    public const int SonComesOut = 3;

    public override void OnTriggerEnter(Collider other)
    {
        if (State != 0 || !other) return;
        var go = other.GameObject;
        if (!go.CompareTag("Player") && !go.CompareTag("Stone")) return;
        State = 1;
        var boards = Resources.Load("Objects/DoskiBreakRigid");
        if (boards is not null) EngineObject.Instantiate(boards, Transform.Position, Transform.Rotation);
        VariblesGlobal.GamePause = false;
        Spawn.Sound("Sound/DestrWooden", 4f, Transform.Position);
        if (VariblesGlobal.GameMode != 0 && VariblesGlobal.GameModeEnemy != 1)
        {
            var son = Son ? Son!.GetComponents<Component>().OfType<IEnemyState>().FirstOrDefault() : null;
            if (son is not null) son.State = SonComesOut;
        }
        G0Hand.Remove(GameObject);
    }
}
