namespace Nightlatch.Content.Scenes.Game1;

/// <summary>
/// Where things are in "Game1", the boiler house. The boiler hall spans x -10..10, z -9..9 (six metres
/// high); the intake where the player wakes lies south of it, the workshop and the store west, the
/// pump room and the lockers east, the way out north through a corridor into the yard.
/// </summary>
public static class Game1Layout
{
    public const float HallHeight = 6f;
    public const float WingHeight = 3.5f;

    public static readonly Vector3 IntakeCentre = new(0, 0, -11.6f);
    public static readonly Vector3 IntakeSize = new(6f, 3.2f, 4.8f);
    public static readonly Vector3 HallCentre = Vector3.Zero;
    public static readonly Vector3 HallSize = new(20f, HallHeight, 18f);
    public static readonly Vector3 WorkshopCentre = new(-14.2f, 0, 0);
    public static readonly Vector3 StoreCentre = new(-20.9f, 0, 0);
    public static readonly Vector3 PumpCentre = new(14.2f, 0, 0);
    public static readonly Vector3 LockersCentre = new(20.9f, 0, 0);
    public static readonly Vector3 WingSize = new(8f, WingHeight, 18f);
    public static readonly Vector3 BackRoomSize = new(5f, 3.1f, 18f);
    public static readonly Vector3 CorridorCentre = new(0, 0, 13.2f);
    public static readonly Vector3 CorridorSize = new(3f, 3.2f, 8f);

    /// <summary>Door rows (z of each doorway) in the west and east walls.</summary>
    public static readonly float[] HallWestDoors = { -5f, 0f, 5f };
    public static readonly float[] WorkshopWestDoors = { -6.75f, -2.25f, 2.25f, 6.75f };
    public static readonly float[] HallEastDoors = { -4f, 4f };
    public static readonly float[] PumpEastDoors = { -4f, 4f };

    public const float HallWestX = -10.1f;
    public const float WorkshopWestX = -18.3f;
    public const float HallEastX = 10.1f;
    public const float PumpEastX = 18.3f;

    public static readonly Vector3 BlownDoor = new(0, 0, -9.1f);
    public static readonly Vector3 SteamJet = new(0, 0, 9.9f);
    public static readonly Vector3 ExitTrigger = new(0, 0, 24f);

    public static readonly Vector3 SpawnPlayer = new(0, 0, -12.6f);
    public static readonly Vector3 BoySpot = new(1.6f, 0, -13.2f);
    public static readonly Vector3 DogPointSpawn = new(21f, 0, 0f);
}
