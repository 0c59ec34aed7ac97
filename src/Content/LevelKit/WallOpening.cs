namespace Nightlatch.Content.LevelKit;

/// <summary>
/// A hole in a wall: its centre along the wall (metres from the wall's middle), its width, and the
/// heights of its sill and its top above the floor. A door has a sill of 0.
/// </summary>
public readonly record struct WallOpening(float Offset, float Width, float Bottom, float Top)
{
    public static WallOpening Door(float offset, float width = 1.1f, float height = 2.2f) => new(offset, width, 0f, height);
    public static WallOpening Window(float offset, float width = 1.2f, float sill = 0.9f, float top = 2.1f) => new(offset, width, sill, top);
}
