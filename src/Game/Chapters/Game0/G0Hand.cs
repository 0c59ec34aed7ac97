using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game0;

/// <summary>What the chapter's tap handlers ask of the hand and the HUD.</summary>
public static class G0Hand
{
    /// <summary>The item in the hand, by its selection name.</summary>
    public static string Held => VariblesGlobal.SelectObject ?? "";

    /// <summary>True while an item is flying into the hand.</summary>
    public static bool CarryInFlight(GameObject? mover)
    {
        mover ??= GameObject.Find("MoveToPlayerHand");
        return mover?.GetComponent<MoveToPlayerHand>() is { TransformObj: true };
    }

    /// <summary>Sets the material of the object's renderer (or of its first child renderer).</summary>
    public static void Paint(GameObject? target, Material? material)
    {
        if (!target || material is null) return;
        var r = target!.GetComponent<MeshRenderer>() ?? target.GetComponentInChildren<MeshRenderer>();
        if (r is not null) r.Material = material;
    }

    /// <summary>Deactivates and removes a scene object.</summary>
    public static void Remove(GameObject? go)
    {
        if (!go) return;
        go!.SetActive(false);
        EngineObject.Destroy(go);
    }

    public static void Show(GameObject? go, bool on)
    {
        if (go) go!.SetActive(on);
    }
}
