using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Objects.Items;

namespace Nightlatch.Game.Chapters.Game2;

/// <summary>
/// The switchboard of the cell block. Two seconds after the start it deals the sign colours: both banks
/// show the same rotation of red, green, blue and yellow. A pull of its lever opens, in the white bank
/// (T1–T4) when the white fuse is right and in the black bank (T5–T8) when the black one is, every
/// door whose colour has its fuse right, unless some fuse sits in a wrong socket.
/// </summary>
public sealed class G2ShitTurma : Behaviour
{
    public Material? Red;
    public Material? Green;
    public Material? Blue;
    public Material? Yellow;
    public G2Tablichka? T1, T2, T3, T4, T5, T6, T7, T8;

    public const float DealAfter = 2f;

    public static readonly string[] Colours = { "Red", "Green", "Blue", "Yellow" };

    /// <summary>The colour of each pair (T1,T5) … (T4,T8) in each of the four cases.</summary>
    public static readonly string[][] Cases =
    {
        new[] { "Red", "Green", "Blue", "Yellow" },
        new[] { "Yellow", "Red", "Green", "Blue" },
        new[] { "Blue", "Yellow", "Red", "Green" },
        new[] { "Green", "Blue", "Yellow", "Red" },
    };

    public G2Tablichka?[] WhiteBank => new[] { T1, T2, T3, T4 };
    public G2Tablichka?[] BlackBank => new[] { T5, T6, T7, T8 };

    public override void Start() => StartCoroutine(Deal());

    IEnumerator Deal()
    {
        yield return new WaitForSeconds(DealAfter);
        DealCase(Random.Range(0, Cases.Length));
    }

    /// <summary>Gives the signs the colours of one case.</summary>
    public void DealCase(int index)
    {
        var colours = Cases[index];
        for (int i = 0; i < 4; i++)
        {
            Paint(WhiteBank[i], colours[i]);
            Paint(BlackBank[i], colours[i]);
        }
    }

    void Paint(G2Tablichka? sign, string colour)
    {
        if (sign is null) return;
        sign.CODE = colour;
        var r = sign.RandomColor?.GetComponent<MeshRenderer>();
        var m = MaterialOf(colour);
        if (r is not null && m is not null) r.Material = m;
    }

    Material? MaterialOf(string colour) => colour switch
    {
        "Red" => Red,
        "Green" => Green,
        "Blue" => Blue,
        _ => Yellow,
    };

    static int Flag(string colour) => colour switch
    {
        "Red" => VariblesGlobal.G2_diod_red,
        "Green" => VariblesGlobal.G2_diod_green,
        "Blue" => VariblesGlobal.G2_diod_blue,
        _ => VariblesGlobal.G2_diod_yellow,
    };

    public static bool AnyWrong => new[]
    {
        VariblesGlobal.G2_diod_black, VariblesGlobal.G2_diod_white, VariblesGlobal.G2_diod_red,
        VariblesGlobal.G2_diod_green, VariblesGlobal.G2_diod_blue, VariblesGlobal.G2_diod_yellow,
    }.Contains(-1);

    public void ClickRichag()
    {
        if (AnyWrong) return;
        if (VariblesGlobal.G2_diod_white == 1) OpenBank(WhiteBank);
        if (VariblesGlobal.G2_diod_black == 1) OpenBank(BlackBank);
    }

    static void OpenBank(G2Tablichka?[] bank)
    {
        foreach (var colour in Colours)
        {
            if (Flag(colour) != 1) continue;
            foreach (var sign in bank)
                if (sign is not null && sign.CODE == colour) sign.Door?.GetComponent<Door>()?.OpenDoor();
        }
    }
}
