namespace Nightlatch.Game.Chapters.Game0;

/// <summary>
/// The board of five levers with a lamp each. At start it deals the secret order: the five levers get
/// the places 0..4 as a uniformly random permutation.
/// </summary>
public sealed class G0AllRichag : Behaviour
{
    public Material? Black;
    public Material? Green;
    public GameObject? Lamp1;
    public GameObject? Lamp2;
    public GameObject? Lamp3;
    public GameObject? Lamp4;
    public GameObject? Lamp5;
    public GameObject? But1;
    public GameObject? But2;
    public GameObject? But3;
    public GameObject? But4;
    public GameObject? But5;

    public static readonly Vector3 LeverUp = new(90, 0, 0);

    GameObject?[] Lamps => new[] { Lamp1, Lamp2, Lamp3, Lamp4, Lamp5 };
    GameObject?[] Levers => new[] { But1, But2, But3, But4, But5 };

    public override void Start()
    {
        ResetAll();
        var places = new List<int> { 0, 1, 2, 3, 4 };
        foreach (var lever in Levers)
        {
            int i = Random.Range(0, places.Count);
            var code = lever?.GetComponent<G0CodeRichag>();
            if (code is not null) code.Code = places[i];
            else Debug.LogWarning($"G0AllRichag '{Name}': a lever is missing; its place in the order is lost");
            places.RemoveAt(i);
        }
    }

    /// <summary>The count starts again: all lamps black, all levers up.</summary>
    public void ResetAll()
    {
        Nightlatch.Game.Core.VariblesGlobal.G0_Code_Podval = 0;
        foreach (var lamp in Lamps) G0Hand.Paint(lamp, Black);
        foreach (var lever in Levers)
            if (lever) lever!.Transform.LocalRotation = MathEx.Euler(LeverUp);
    }

    /// <summary>Red lamps go black again.</summary>
    public void TestTest()
    {
        var levers = Levers;
        var lamps = Lamps;
        for (int i = 0; i < levers.Length; i++)
        {
            var code = levers[i]?.GetComponent<G0CodeRichag>();
            if (code is null || code.State != 1) continue;
            code.State = 0;
            G0Hand.Paint(lamps[i], Black);
        }
    }
}
