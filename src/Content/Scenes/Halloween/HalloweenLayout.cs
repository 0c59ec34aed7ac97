namespace Nightlatch.Content.Scenes.Halloween;

/// <summary>
/// Where things are in "halloween". The house stands on x -9..9, z 2..14 with its front to the south;
/// hall and parlour at the front, kitchen, pantry and study behind; the cellar under it at y -3.4 with a
/// corridor east to the old tunnel. The garden runs x -24..24, z -20..28; the walled herb garden in the
/// north-west corner (where the player starts) opens to it only by a narrow gap in the hedge.
/// </summary>
public static class HalloweenLayout
{
    public const float Storey = 3f;
    public const float Cellar = -3.4f;
    public const float CellarHeight = 3.2f;

    public const float GardenMinX = -24f, GardenMaxX = 24f, GardenMinZ = -20f, GardenMaxZ = 28f;

    // The herb garden: hedges along x = HerbEast and z = HerbSouth, the gap in the south hedge.
    public const float HerbEast = -15f, HerbSouth = 16f;
    public const float HerbGapX = -19.5f;
    /// <summary>Wide enough for a person, too narrow for the skeletons and the son.</summary>
    public const float HerbGapWidth = 0.8f;

    public static readonly Vector3 SpawnPlayer = new(-20f, 0f, 23f);
    public static readonly Vector3 PointSpawnPodval = new(-20.5f, 1f, 21.5f);
    public static readonly Vector3 SonSpawn = new(6f, 0f, -8f);

    // Doorways (centre of the sill).
    public static readonly Vector3 FrontDoor = new(-4.6f, 0f, 2.0f);
    public static readonly Vector3 HallToParlour = new(-0.1f, 0f, 5f);
    public static readonly Vector3 HallToKitchen = new(-6f, 0f, 8.0f);
    public static readonly Vector3 ParlourToStudy = new(4.5f, 0f, 8.0f);
    public static readonly Vector3 KitchenToPantry = new(-3.0f, 0f, 12f);
    public static readonly Vector3 CellarToCorridor = new(-0.1f, Cellar, 5f);

    // Puzzles.
    public static readonly Vector3 TrapFloor = new(-1.5f, 0f, 11.2f);
    public static readonly Vector3 FallTo = new(-2.4f, Cellar + 1.0f, 10.5f);
    public static readonly float[] SpikeX = { 3.0f, 6.0f };
    public static readonly Vector3 Exit = new(13.2f, Cellar, 5f);
}
