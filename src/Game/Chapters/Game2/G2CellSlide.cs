using Nightlatch.Game.Objects.Doors;

namespace Nightlatch.Game.Chapters.Game2;

/// <summary>
/// A barred cell door that slides along its wall instead of swinging: once its lock is released (by the
/// switchboard) it runs aside over a moment and stops keeping anyone out.
/// </summary>
public sealed class G2CellSlide : Behaviour
{
    public Door? Door;
    /// <summary>How far the door runs, along its own x.</summary>
    public float Distance = 1.3f;
    public float Seconds = 0.8f;
    public bool Opened;

    Vector3 _closed;
    float _t;

    public override void Start()
    {
        Door ??= GetComponent<Door>();
        _closed = Transform.LocalPosition;
    }

    public override void Update()
    {
        if (Door is null) return;
        if (!Opened && !Door.Lock)
        {
            Opened = true;
            G2Barrier.Opened(GameObject);
        }
        if (!Opened || _t >= 1f) return;
        _t = MathF.Min(1f, _t + Time.DeltaTime / Seconds);
        var along = Vector3.Transform(Vector3.UnitX, Transform.LocalRotation);
        Transform.LocalPosition = _closed + along * (Distance * _t);
    }
}
