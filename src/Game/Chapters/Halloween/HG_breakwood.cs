/*
 * Swaps the boards for the _DoskiBreakHG template at the same place and local rotation when the
 * held item is "Axe"; otherwise it shows a message and changes nothing.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Chapters.Halloween;

/// <summary>Boards nailed over a passage: the axe breaks them.</summary>
public sealed class HG_breakwood : Behaviour, ITakeObject
{
    public Template? _DoskiBreakHG;

    public void TakeObject()
    {
        if (VariblesGlobal.SelectObject != "Axe")
        {
            infoboxText.Show(VariblesGlobalText.Text109);
            return;
        }
        Spawn.Sound("Sound/DestrWooden", 4f, Transform.Position);
        EngineObject.Instantiate(_DoskiBreakHG, Transform.Position, Transform.LocalRotation);
        // Deactivating first takes the boards out of play without waiting for Destroy.
        GameObject.SetActive(false);
        EngineObject.Destroy(GameObject);
    }
}
