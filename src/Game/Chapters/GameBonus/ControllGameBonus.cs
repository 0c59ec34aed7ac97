using Nightlatch.Game.Objects.Doors;

namespace Nightlatch.Game.Chapters.GameBonus;

/// <summary>
/// The bonus chapter's layout, drawn at the start: which of two crates, two blocking heaps and four
/// brick piles are there, and which of two doors (with its lamp) the red wire holds shut.
/// </summary>
public sealed class ControllGameBonus : Behaviour
{
    public GameObject? _yashik1;
    public GameObject? _yashik3;
    public GameObject? _Block1;
    public GameObject? _Block3;
    public Door? _Door1;
    public Door? _Door3;
    public MeshRenderer? _Lampa1;
    public MeshRenderer? _Lampa3;
    public GB_RedCabel? _GB_RedCabel;
    public GameObject? _Kirpich1;
    public GameObject? _Kirpich2;
    public GameObject? _Kirpich3;
    public GameObject? _Kirpich4;

    /// <summary>The layout drawn: 1 or 0.</summary>
    public int Layout { get; private set; } = -1;

    public override void Start() => Choose(Random.Range(0, 2));

    public void Choose(int layout)
    {
        Layout = layout;
        if (layout == 1)
        {
            Hide(_yashik1);
            Hide(_Block3);
            Wire(_Door1, _Lampa1);
            Hide(_Kirpich2);
            Hide(_Kirpich4);
        }
        else
        {
            Hide(_yashik3);
            Hide(_Block1);
            Wire(_Door3, _Lampa3);
            Hide(_Kirpich1);
            Hide(_Kirpich3);
        }
    }

    void Wire(Door? door, MeshRenderer? lamp)
    {
        if (_GB_RedCabel is null) return;
        _GB_RedCabel._Door = door;
        _GB_RedCabel._Lampa = lamp;
    }

    static void Hide(GameObject? go)
    {
        if (go) go!.SetActive(false);
    }
}
