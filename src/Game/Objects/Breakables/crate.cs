namespace Nightlatch.Game.Objects.Breakables;

/// <summary>A wooden box the axe breaks; a tap with anything else does nothing.</summary>
public sealed class crate : Behaviour, Nightlatch.Game.Core.ITakeObject
{
    public const string DebrisPath = "Objects/CratePrefab";
    public static readonly Vector3 DebrisOffset = new(1.5f, 0.8f, 1.5f);

    public void TakeObject()
    {
        if (!CrateBlow.AxeInHand) return;
        CrateBlow.Sound(Transform.Position);
        CrateBlow.Debris(DebrisPath, Transform.Position + DebrisOffset, Quaternion.Identity, 2f);
        CrateBlow.Remove(GameObject);
    }
}
