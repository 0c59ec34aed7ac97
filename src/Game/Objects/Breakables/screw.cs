/*
 * Removes a screw on a tap with the wrench and counts it off on its lid, which breaks loose at
 * zero.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Objects.Breakables;

/// <summary>One of the screws holding a lid; the wrench undoes it.</summary>
public sealed class screw : Behaviour, ITakeObject
{
    /// <summary>The lid this screw holds.</summary>
    public GameObject? KrishkaOBJ;

    public const string ToolName = "Wrench";

    public void TakeObject()
    {
        if (VariblesGlobal.SelectObject != ToolName)
        {
            infoboxText.Show(VariblesGlobalText.Text85);
            return;
        }
        var lid = KrishkaOBJ ? KrishkaOBJ!.GetComponent<krishka>() : null;
        if (lid is not null)
        {
            // ColsScrew must match the number of screws linked to the lid: from 4, the fourth
            // removal reaches 0 and drops it.
            lid.ColsScrew -= 1;
            if (lid.ColsScrew <= 0) lid.BreakKrishka();
        }
        else Debug.LogWarning($"screw '{Name}': no lid linked");
        // Reached without a lid too, so the screw still comes out.
        GameObject.SetActive(false);
        Destroy(GameObject);
        Spawn.Sound("Sound/Take", 1f, Transform.Position);
    }
}
