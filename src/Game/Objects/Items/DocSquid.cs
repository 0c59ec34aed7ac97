using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Objects.Items;

/// <summary>
/// The secret document: finding it unlocks the second enemy for good, so it is stored in the save file
/// and the document is never there again.
/// </summary>
public sealed class DocSquid : Behaviour, ITakeObject
{
    public const string SaveKey = "_Save_Enemy1";

    public override void Start()
    {
        // The menu loads the key at start; a chapter opened directly reads the store itself.
        if (VariblesGlobal._Save_Enemy1 == 1 || StoredFound()) Remove();
    }

    public void TakeObject()
    {
        VariblesGlobal.infoboxText = VariblesGlobalText.Text119;
        try
        {
            var canvas = VariblesGlobal._Canvas ? VariblesGlobal._Canvas : Spawn.Canvas();
            var box = Spawn.UnderCanvas(infoboxText.TemplatePath, canvas);
            if (box is not null) box.Name = "infobox";
        }
        catch (Exception e) { Debug.LogWarning($"DocSquid: message not shown: {e.Message}"); }

        VariblesGlobal._Save_Enemy1 = 1;
        try { SaveFile.SetInt(SaveKey, 1); }
        catch (Exception e) { Debug.LogWarning($"DocSquid: the find was not saved: {e.Message}"); }
        Remove();
    }

    static bool StoredFound()
    {
        try { return SaveFile.GetInt(SaveKey) == 1; }
        catch (Exception e)
        {
            Debug.LogWarning($"DocSquid: the save file could not be read: {e.Message}");
            return false;
        }
    }

    void Remove()
    {
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
