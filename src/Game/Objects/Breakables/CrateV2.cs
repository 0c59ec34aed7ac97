namespace Nightlatch.Game.Objects.Breakables;

/// <summary>A wooden box that breaks into planks lying where it stood.</summary>
public sealed class CrateV2 : Behaviour, Nightlatch.Game.Core.ITakeObject
{
    public const string DebrisPath = "Objects/box_1_broken";

    public void TakeObject()
    {
        if (!CrateBlow.AxeInHand) return;
        CrateBlow.Sound(Transform.Position);
        CrateBlow.Debris(DebrisPath, Transform.Position, Transform.Rotation, 3f);
        CrateBlow.Remove(GameObject);
    }
}
