/*
 * Two things run side by side: a coroutine that shows the two lines and then the win panel, and a
 * turn towards the boy each frame.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Chapters.GameSquid;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Chapters.GameSquidWin;

/// <summary>Tarvok, the course's master: he watches the boy go, speaks twice, and the win panel follows.</summary>
public sealed class GSW_Tarvok : Behaviour
{
    public GameObject? _Boy;

    public const float FirstLineAt = 4f;
    public const float SecondLineAt = 12.5f;
    public const float WinAt = 17f;
    public const float TurnRate = 4f;
    public const string Speaker = "TARVOK: ";

    public override void Start() => StartCoroutine(Lines());

    IEnumerator Lines()
    {
        yield return new WaitForSeconds(FirstLineAt);
        infoboxText.Show(Speaker + VariblesGlobalText.Text115);
        // The constants count from the start but waits add up, so the pauses are 4, 8.5 and 4.5 s.
        yield return new WaitForSeconds(SecondLineAt - FirstLineAt);
        infoboxText.Show(Speaker + VariblesGlobalText.Text116);
        yield return new WaitForSeconds(WinAt - SecondLineAt);
        Spawn.UnderCanvas("UI/PanelWin", VariblesGlobal._Canvas);
    }

    public override void Update()
    {
        if (!_Boy) return;
        var b = _Boy!.Transform.Position;
        var p = Transform.Position;
        // Using his own height keeps the direction level; a 0.02 s frame turns him at most 0.08
        // radians.
        SquidKit.TurnTowards(Transform, new Vector3(b.X, p.Y, b.Z) - p, TurnRate * Time.DeltaTime);
    }
}
