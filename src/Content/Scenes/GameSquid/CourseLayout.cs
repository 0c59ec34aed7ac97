namespace Nightlatch.Content.Scenes.GameSquid;

/// <summary>
/// Where everything of the course stands. The course runs down the z axis towards negative z: the
/// start hall, the sand field with the doll, the hall of the guards, the glass bridge over the chasm,
/// and the concrete last stretch to the exit. The crowd lines up at z −237 (its start line) and the
/// doll looks towards z 0 and away towards z −340, so those coordinates hold the field in place.
/// </summary>
public static class CourseLayout
{
    public const float MidX = 24f;
    public const float FieldLeft = 6f, FieldRight = 42f;
    public const float WallHeight = 9f;

    public const float HallStart = -200f;
    public static readonly Vector3 SpawnPlayer = new(MidX, 1.0f, -212f);
    public const float StartLine = -238f;
    /// <summary>Where the crowd waits for the game: just over the start line, so the player walks out among them.</summary>
    public const float CrowdLine = -241f;
    public const float FinishLine = -268f;
    public static readonly Vector3 Doll = new(MidX, 0f, -278f);
    public const float FieldEnd = -282f;

    public const float GuardHallEnd = -378f;
    public const float BridgeTrigger = -383f;
    public const float BridgeStart = -386f;
    public const float RowDepth = 3f;
    public const float PaneWidth = 2.45f;
    public const float PaneDepth = 2.95f;
    public static float BridgeEnd => BridgeStart - RowDepth * 11;
    public static readonly Vector3 BridgeRespawn = new(MidX, 1.0f, -380.5f);
    public const float ChasmFloor = -26f;
    public const float FarPlatformEnd = -432f;
    public const float BridgeEndTrigger = -423f;

    public const float StretchLeft = 12f, StretchRight = 36f;
    public const float StretchEnd = -500f;
    public static readonly Vector3 StretchRespawn = new(MidX, 1.0f, -436f);
    public static readonly Vector3 GuardTower = new(40.5f, 0f, -466f);
    public const float TowerHeight = 9f;
    public static readonly Vector3 Card = new(16.5f, 0f, -452f);
    public const float GateTrigger = -461f;
    public const float Gate = -467f;
    public const float Barrier = -481f;
    public const float ExitTrigger = -486f;
    public const float WinTrigger = -492f;

    /// <summary>The pane's centre by row (1 to 11) and side (1 left, 2 right), at its top face.</summary>
    public static Vector3 Pane(int row, int side) =>
        new(MidX + (side == 1 ? -1 : 1) * (PaneWidth * 0.5f + 0.025f), 0f, BridgeStart - RowDepth * (row - 0.5f));
}
