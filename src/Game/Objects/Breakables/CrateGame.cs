namespace Nightlatch.Game.Objects.Breakables;

/// <summary>A box of the bonus course that the axe breaks.</summary>
public sealed class CrateGame : Behaviour, Nightlatch.Game.Core.ITakeObject
{
    public const string DebrisPath = "Objects/CratePrefabBonus";
    public static readonly Vector3 DebrisOffset = new(-0.4f, 0.8f, 0f);

    public void TakeObject()
    {
        if (!CrateBlow.AxeInHand) return;
        Break(GameObject);
    }

    /// <summary>The blow shared with the bonus crates.</summary>
    public static void Break(GameObject crate)
    {
        var at = crate.Transform.Position;
        CrateBlow.Sound(at);
        CrateBlow.Remove(crate);
        CrateBlow.Debris(DebrisPath, at + DebrisOffset, Quaternion.Identity, 2f);
    }
}
