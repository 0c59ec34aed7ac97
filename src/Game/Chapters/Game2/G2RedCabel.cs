using Nightlatch.Game.Core;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Chapters.Game2;

/// <summary>
/// The red wire that holds two doors shut. Cut with the nippers, the doors slide apart and the son may
/// patrol the points behind them ("SonPoint2"); the nippers stay in the hand.
/// </summary>
public sealed class G2RedCabel : Behaviour, ITakeObject
{
    public GameObject? _Door1;
    public GameObject? _Door2;

    public const string Nippers = "Kusachki";
    public const float Slide = 1.5f;

    public void TakeObject()
    {
        if (VariblesGlobal.SelectObject != Nippers)
        {
            infoboxText.Show(VariblesGlobalText.Text98);
            return;
        }
        if (_Door1 is not null) { _Door1.Transform.Position += new Vector3(0, 0, -Slide); G2Barrier.Opened(_Door1); }
        if (_Door2 is not null) { _Door2.Transform.Position += new Vector3(0, 0, Slide); G2Barrier.Opened(_Door2); }
        if (VariblesGlobal.LoadPoinstSon2 == 0)
        {
            VariblesGlobal.LoadPoinstSon2 = 1;
            foreach (var point in GameObject.FindGameObjectsWithTag("SonPoint2"))
                VariblesGlobal.ArrayPoinstSon.Add(point.Transform.Position);
        }
        GameObject.SetActive(false);
        EngineObject.Destroy(GameObject);
        Spawn.Sound("Sound/Take", 1f, Transform.Position);
        Spawn.Sound("Sound/KageSound", 2f, Transform.Position);
    }
}
