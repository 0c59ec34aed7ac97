namespace Nightlatch.Content.Scenes.Game0;

/// <summary>
/// Where things are in "Game0". The house stands on x -8..8, z 0..10 (front to the south, the yard gate
/// at z -18); ground floor at y 0, upper floor at 3.2, cellar floor at -3.2 under the kitchen and workshop.
/// The shed stands in the yard at x 10..16, z -6.5..-1.5.
/// </summary>
public static class Game0Layout
{
    public const float Storey = 3f;
    public const float Upper = 3.2f;
    public const float Cellar = -3.2f;
    public const float UpperHeight = 2.7f;

    // Stairs up: along the living room's west wall, rising north.
    public static readonly Vector3 StairsUpBase = new(-7.2f, 0, 1.5f);
    public const float StairsUpRun = 5f;

    // Stairs down: along the kitchen's east side, from the cellar's landing up to the kitchen's north-east corner.
    public static readonly Vector3 StairsDownBase = new(7.2f, Cellar, 4.8f);
    public const float StairsDownRun = 4.5f;

    // Doorways (centre of the sill).
    public static readonly Vector3 FrontDoor = new(-3.5f, 0, -0.1f);
    public static readonly Vector3 LivingToKitchen = new(-0.9f, 0, 8f);
    public static readonly Vector3 LivingToWorkshop = new(-0.9f, 0, 2.5f);
    public static readonly Vector3 KitchenToBathroom = new(6f, 0, 4.9f);
    public static readonly Vector3 WorkshopToCloset = new(2.5f, 0, -0.1f);
    public static readonly Vector3 CellarDoor = new(6.5f, Cellar, 3f);
    public static readonly Vector3 HallToBedroom = new(-4.9f, Upper, 7.5f);
    public static readonly Vector3 HallToStudy = new(-4.9f, Upper, 2.5f);
    public static readonly Vector3 BedroomToBoyRoom = new(2.1f, Upper, 7.5f);
    public static readonly Vector3 ShedDoor = new(9.9f, 0, -4f);

    // People and points.
    public static readonly Vector3 SpawnPlayer = new(2.0f, Cellar, 7.5f);
    public static readonly Vector3 PointGoBreakFloor = new(0.6f, Cellar, 3.6f);
    public static readonly Vector3 PointSpawnPodval = new(5.2f, Cellar, 9.0f);
    public static readonly Vector3 SonSpawn = new(-4f, 0, 4f);
    public static readonly Vector3 BoySpot = new(5.4f, Upper, 6.6f);
    public static readonly Vector3 DogStart = new(-12f, 0, -8f);

    // The yard.
    public const float YardMinX = -20f, YardMaxX = 20f, YardMinZ = -18f, YardMaxZ = 22f;
    public const float GateHalfWidth = 1.6f;
}
