using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Chapters.Game2;

/// <summary>
/// The switchboard's lever. Its handle is missing until the loose handle ("G2Richag") is fitted; then a
/// pull throws it down, switches the board and lets it spring back after 0.6 s. A pull while it is
/// down does nothing.
/// </summary>
public sealed class G2RichagElectrical : Behaviour, ITakeObject
{
    public GameObject? Richag;
    public bool ON;
    public bool Polojenie;
    public G2ShitTurma? ElectricalShit;

    public const string Handle = "G2Richag";
    public const float SpringBack = 0.6f;
    static readonly Vector3 Up = new(60, 0, 0);
    static readonly Vector3 Down = new(-60, 0, 0);

    public override void Start()
    {
        if (Richag is not null) Richag.Transform.LocalRotation = MathEx.Euler(Up);
    }

    public void TakeObject()
    {
        if (ON)
        {
            if (Polojenie) return;
            Polojenie = true;
            if (Richag is not null) Richag.Transform.LocalRotation = MathEx.Euler(Down);
            Spawn.Sound("Sound/Action", 1f, Transform.Position);
            if (ElectricalShit is not null) ElectricalShit.ClickRichag();
            else Debug.LogWarning("G2RichagElectrical: no switchboard linked");
            StartCoroutine(Back());
            return;
        }
        if (VariblesGlobal.SelectObject != Handle)
        {
            infoboxText.Show(VariblesGlobalText.Text102);
            return;
        }
        Richag?.SetActive(true);
        ON = true;
        HeldItem.UseUp();
    }

    IEnumerator Back()
    {
        yield return new WaitForSeconds(SpringBack);
        Polojenie = false;
        if (Richag is not null) Richag.Transform.LocalRotation = MathEx.Euler(Up);
    }
}
