namespace Nightlatch.Content.Scenes.Game1;

/// <summary>
/// Where things are in "Game1after", the wood behind the works: the player comes in at the south edge
/// (z -27); the barn row at z 0 and the stable row at z 18 each let him through one of two doors; the
/// road out leaves at the north edge (z 37). The wood runs x -22..22.
/// </summary>
public static class WoodLayout
{
    public const float MinX = -22f, MaxX = 22f, MinZ = -32f, MaxZ = 42f;

    public static readonly Vector3 SpawnPlayer = new(0, 0, -27f);
    public static readonly Vector3 BoySpot = new(1.5f, 0, -28f);
    public static readonly Vector3 DogPointSpawn = new(15f, 0, 30f);
    public static readonly Vector3 ExitTrigger = new(0, 0, 37f);

    public static readonly Vector3 BarnCentre = new(0, 0, 0);
    public static readonly Vector3 BarnSize = new(24f, 3.6f, 5f);
    public static readonly float[] BarnDoors = { -5f, 5f };
    public const float BarnSouthZ = -2.6f;

    public static readonly Vector3 StableCentre = new(0, 0, 18f);
    public static readonly Vector3 StableSize = new(20f, 3.2f, 4f);
    public static readonly float[] StableDoors = { -4f, 4f };
    public const float StableSouthZ = 15.9f;
}
