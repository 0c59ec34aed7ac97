/*
 * Turns a tap straight into one unit of the global Money, without using the hand or the backpack.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Objects.Items;

/// <summary>A banknote: one dollar for the vending machine.</summary>
public sealed class Dollar : Behaviour, ITakeObject
{
    public void TakeObject()
    {
        VariblesGlobal.Money += 1;
        infoboxText.Show(VariblesGlobalText.Text94);
        GameObject.SetActive(false);
        Destroy(GameObject);
        // Reads the position after Destroy, so the transform must still be readable here.
        Spawn.Sound("Sound/Take", 1f, Transform.Position);
    }
}
