namespace Nightlatch.Game.Objects.Doors;

/// <summary>A cabinet door or drawer front: a tap swings it about y (or x) and back. It has no lock.</summary>
public sealed class DoorMebel : Behaviour, Nightlatch.Game.Core.ITakeObject
{
    public bool Open;
    public float Angle;
    public bool tY = true;
    public bool tX;
    /// <summary>The rest Euler angles, taken at creation.</summary>
    public Vector3 AngleY;

    public override void Start() => AngleY = Transform.LocalEulerAngles;

    public void TakeObject()
    {
        Open = !Open;
        float swing = Open ? Angle : 0f;
        if (tY)
        {
            var e = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = new Vector3(e.X, AngleY.Y + swing, e.Z);
        }
        if (tX)
        {
            var e = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = new Vector3(AngleY.X + swing, e.Y, e.Z);
        }
        Nightlatch.Game.Core.Spawn.Sound("Sound/doorMebel", 0f, Transform.Position);
    }
}
