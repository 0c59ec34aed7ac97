namespace Nightlatch.Content.Scenes.Game2;

/// <summary>
/// Where things are in "Game2", all on one floor (y 0). The cell hall runs along x from -10 to 10
/// (z -3..3) with the white bank of cells to the north and the black bank to the south; the switchboard
/// room lies west of it, the corridor east (through the push-button door and the red-wire doors, past
/// the monitoring room to the card door), then the alarm corridor with its grate, then the yard, where
/// the police car stands on the line z = -8 facing the fence at x = 72.
/// </summary>
public static class Game2Layout
{
    public const float HallHeight = 4.5f;
    public const float CellHeight = 3f;
    public const float CorridorHeight = 3.2f;
    public const float HallHalfX = 10f, HallHalfZ = 3f;
    public const float CellDepth = 4f;
    public const float CellDoorWidth = 1.4f;
    public static readonly float[] CellX = { -7.5f, -2.5f, 2.5f, 7.5f };

    public const float SwitchRoomX = -13.6f;
    public const float CorridorX = 17.1f;
    public const float Gate2X = 12.6f;
    public const float RedWireX = 18.6f;
    public static readonly Vector3 MonitorRoom = new(22f, 0, 4.7f);
    public const float AccessDoorX = 24.2f;
    public const float AlarmCorridorX = 31.2f;
    public const float TrapX = 29.5f;
    public const float GrateX = 31.6f;
    public const float GrateUpY = 5f;
    public const float YardWestX = 38.3f;

    // The yard and the car's line.
    public const float YardMinX = 38.3f, YardMaxX = 72f, YardMinZ = -20f, YardMaxZ = 14f;
    public const float CarZ = -8f;
    public const float CarStartX = 48f;
    public const float RearStopX = 44.6f;
    public const float FenceX = 72f;
    public const float FenceHalfWidth = 4f;
    public const float ExitX = 90f;

    // People and points.
    /// <summary>The player wakes (and comes back after a death) in the switchboard room, its door shut.</summary>
    public static readonly Vector3 PointGoBreakFloor = new(-12.4f, 0, 0.9f);
    public static readonly Vector3 SonSpawn = new(15.8f, 0, 0.3f);
    public static readonly Vector3 BoySpot = new(2.5f, 0, 5.6f);
}
