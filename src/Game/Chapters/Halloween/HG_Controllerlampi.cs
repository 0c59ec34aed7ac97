namespace Nightlatch.Game.Chapters.Halloween;

/// <summary>
/// The board of three lamps over the cellar door: red at first, one turns green per button pressed,
/// and with the third the door slides aside.
/// </summary>
public sealed class HG_Controllerlampi : Behaviour
{
    public Material? _Red;
    public Material? _Green;
    public MeshRenderer? _Lamp1;
    public MeshRenderer? _Lamp2;
    public MeshRenderer? _Lamp3;
    public GameObject? _Door;
    public int _Index;

    public const int Buttons = 3;
    public const float Slide = 1.3f;

    public override void Start()
    {
        foreach (var lamp in new[] { _Lamp1, _Lamp2, _Lamp3 })
            if (lamp is not null) lamp.Material = _Red;
    }

    public void _DoorOpen()
    {
        _Index += 1;
        var lamp = _Index switch { 1 => _Lamp1, 2 => _Lamp2, 3 => _Lamp3, _ => null };
        if (lamp is not null) lamp.Material = _Green;
        if (_Index >= Buttons && _Door) _Door!.Transform.Position -= new Vector3(0, 0, Slide);
    }
}
