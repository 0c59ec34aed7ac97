using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game0;

/// <summary>
/// A trigger by the upstairs door: the first time the player passes, the son's patrol grows by the
/// points tagged "SonPoint2", and the door stops keeping agents out.
/// </summary>
public sealed class G0TriggerOpenDoor : Behaviour, ITakeObject
{
    public GameObject? Door;

    public override void OnTriggerEnter(Collider other)
    {
        if (other && other.GameObject.CompareTag("Player")) TakeObject();
    }

    public void TakeObject()
    {
        if (VariblesGlobal.LoadPoinstSon2 == 0)
        {
            VariblesGlobal.LoadPoinstSon2 = 1;
            foreach (var point in GameObject.FindGameObjectsWithTag("SonPoint2"))
                VariblesGlobal.ArrayPoinstSon.Add(point.Transform.Position);
        }
        VariblesGlobal.GamePause = false;
        if (!Door) return;
        var obstacle = Door!.GetComponent<NavMeshObstacle>() ?? Door.GetComponentInChildren<NavMeshObstacle>();
        if (obstacle is not null) obstacle.Enabled = false;
    }
}
