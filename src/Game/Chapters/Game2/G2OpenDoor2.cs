namespace Nightlatch.Game.Chapters.Game2;

/// <summary>The push button whose door slides towards +z.</summary>
public sealed class G2OpenDoor2 : G2DoorButton
{
    protected override float Direction => 1f;
}
