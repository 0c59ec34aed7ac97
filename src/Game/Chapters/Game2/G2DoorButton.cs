using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game2;

/// <summary>
/// A door push button: the first press slides its door 1.5 along z (the way the subclass says), turns
/// its lamp green and clicks; later presses do nothing.
/// </summary>
public abstract class G2DoorButton : Behaviour, ITakeObject
{
    public GameObject? OpenDoor;
    public GameObject? _Lampochka;
    public Material? _Green;
    public int State;

    public const float Slide = 1.5f;

    /// <summary>−1 or +1: which way along z the door slides.</summary>
    protected abstract float Direction { get; }

    public void TakeObject()
    {
        if (State != 0) return;
        State = 1;
        if (OpenDoor is not null)
        {
            OpenDoor.Transform.Position += new Vector3(0, 0, Slide * Direction);
            G2Barrier.Opened(OpenDoor);
        }
        else Debug.LogWarning($"{GetType().Name}: no door linked");
        var lamp = _Lampochka?.GetComponent<MeshRenderer>();
        if (lamp is not null && _Green is not null) lamp.Material = _Green;
        Spawn.Sound("Sound/Action", 1f, Transform.Position);
        Spawn.Sound("Sound/KageSound", 2f, Transform.Position);
    }
}
