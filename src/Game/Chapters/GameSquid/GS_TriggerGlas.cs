using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>
/// The start of the glass bridge. The first time the player steps up, one pane of each row is made weak
/// (the last rows stay safe on the easier difficulties), the weak ones are shown for a moment from
/// above, and two contestants run out onto the weak panes of rows 1 and 3.
/// </summary>
public sealed class GS_TriggerGlas : Behaviour
{
    public const int Rows = 11;

    /// <summary>The panes by row (1 to 11) and side (1 or 2): <c>Panes[row - 1, side - 1]</c>.</summary>
    public GS_Glas?[,] Panes = new GS_Glas?[Rows, 2];
    // The panes by name, row then side, as the scene links them.
    public GS_Glas? _GS_Glas1_1 { get => Panes[0, 0]; set => Panes[0, 0] = value; }
    public GS_Glas? _GS_Glas1_2 { get => Panes[0, 1]; set => Panes[0, 1] = value; }
    public GS_Glas? _GS_Glas2_1 { get => Panes[1, 0]; set => Panes[1, 0] = value; }
    public GS_Glas? _GS_Glas2_2 { get => Panes[1, 1]; set => Panes[1, 1] = value; }
    public GS_Glas? _GS_Glas3_1 { get => Panes[2, 0]; set => Panes[2, 0] = value; }
    public GS_Glas? _GS_Glas3_2 { get => Panes[2, 1]; set => Panes[2, 1] = value; }
    public GS_Glas? _GS_Glas4_1 { get => Panes[3, 0]; set => Panes[3, 0] = value; }
    public GS_Glas? _GS_Glas4_2 { get => Panes[3, 1]; set => Panes[3, 1] = value; }
    public GS_Glas? _GS_Glas5_1 { get => Panes[4, 0]; set => Panes[4, 0] = value; }
    public GS_Glas? _GS_Glas5_2 { get => Panes[4, 1]; set => Panes[4, 1] = value; }
    public GS_Glas? _GS_Glas6_1 { get => Panes[5, 0]; set => Panes[5, 0] = value; }
    public GS_Glas? _GS_Glas6_2 { get => Panes[5, 1]; set => Panes[5, 1] = value; }
    public GS_Glas? _GS_Glas7_1 { get => Panes[6, 0]; set => Panes[6, 0] = value; }
    public GS_Glas? _GS_Glas7_2 { get => Panes[6, 1]; set => Panes[6, 1] = value; }
    public GS_Glas? _GS_Glas8_1 { get => Panes[7, 0]; set => Panes[7, 0] = value; }
    public GS_Glas? _GS_Glas8_2 { get => Panes[7, 1]; set => Panes[7, 1] = value; }
    public GS_Glas? _GS_Glas9_1 { get => Panes[8, 0]; set => Panes[8, 0] = value; }
    public GS_Glas? _GS_Glas9_2 { get => Panes[8, 1]; set => Panes[8, 1] = value; }
    public GS_Glas? _GS_Glas10_1 { get => Panes[9, 0]; set => Panes[9, 0] = value; }
    public GS_Glas? _GS_Glas10_2 { get => Panes[9, 1]; set => Panes[9, 1] = value; }
    public GS_Glas? _GS_Glas11_1 { get => Panes[10, 0]; set => Panes[10, 0] = value; }
    public GS_Glas? _GS_Glas11_2 { get => Panes[10, 1]; set => Panes[10, 1] = value; }
    public GS_Controller? _GS_Controller;
    public Camera? _Camera;
    public Material? _MaterialBlock;
    public GS_BoyGlassDead? _GS_BoyGlassDead;
    public GS_BoyGlassDead? _GS_BoyGlassDead2;
    public int _State;

    public const float OverviewSeconds = 2f;

    public GS_Glas? Pane(int row, int side) => Panes[row - 1, side - 1];

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || _State != 0) return;
        _GS_Controller?._BarabaniOn();
        if (_GS_Controller) _GS_Controller!._State = 1;
        _State = 1;
        Arm(VariblesGlobal.GameMode);
        foreach (var pane in Panes)
            if (pane is not null && pane._Dead && pane._State == 0) pane.Hide();
        StartCoroutine(Overview());
    }

    /// <summary>Chooses the weak panes for the difficulty and sends the two runners to rows 1 and 3.</summary>
    public void Arm(int gameMode)
    {
        for (int row = 1; row <= 9; row++)
        {
            var weak = RandomSide(row);
            weak?._SetDead();
            if (row == 1) SendRunner(_GS_BoyGlassDead, weak);
            if (row == 3) SendRunner(_GS_BoyGlassDead2, weak);
        }
        if (gameMode == 0) MarkSafe(10);
        else RandomSide(10)?._SetDead();
        if (gameMode is 1 or 2) RandomSide(11)?._SetDead();
        else MarkSafe(11);
    }

    GS_Glas? RandomSide(int row) => Pane(row, Random.Range(0, 2) == 1 ? 2 : 1);

    void MarkSafe(int row)
    {
        Pane(row, 1)?._SetMaterial(_MaterialBlock);
        Pane(row, 2)?._SetMaterial(_MaterialBlock);
    }

    static void SendRunner(GS_BoyGlassDead? runner, GS_Glas? pane)
    {
        if (!runner || pane is null) return;
        runner!._State = 20;
        runner._GoTo = pane._GetCoorinate();
        runner._GS_Glas_Dead = pane;
    }

    IEnumerator Overview()
    {
        if (_Camera is null) yield break;
        _Camera.Enabled = true;
        yield return new WaitForSeconds(OverviewSeconds);
        _Camera.Enabled = false;
    }
}
