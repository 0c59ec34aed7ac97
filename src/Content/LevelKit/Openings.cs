using Nightlatch.Content.Art.Materials;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.LevelKit;

/// <summary>Trim for wall holes: door frames and glazed windows. Placed on the wall's centre line.</summary>
public static class Openings
{
    /// <summary>A frame around a door hole: two jambs and a head, slightly proud of the wall.</summary>
    public static GameObject DoorFrame(string name, Transform parent, Vector3 localBase, float yaw, float width = 1.1f, float height = 2.2f, float depth = 0.26f)
    {
        var frame = Kit.Group(name, parent, localBase, yaw);
        var t = frame.Transform;
        var wood = MaterialLibrary.Furniture;
        const float w = 0.08f;
        Kit.Block("JambL", t, new Vector3(-width * 0.5f + w * 0.5f, height * 0.5f, 0), new Vector3(w, height, depth), wood, solid: false);
        Kit.Block("JambR", t, new Vector3(width * 0.5f - w * 0.5f, height * 0.5f, 0), new Vector3(w, height, depth), wood, solid: false);
        Kit.Block("Head", t, new Vector3(0, height - w * 0.5f, 0), new Vector3(width, w, depth), wood, solid: false);
        return frame;
    }

    /// <summary>A window: frame, cross bars and a pane of glass that blocks the player.</summary>
    public static GameObject Window(string name, Transform parent, Vector3 localBase, float yaw, float width = 1.2f, float sill = 0.9f, float top = 2.1f)
    {
        var win = Kit.Group(name, parent, localBase, yaw);
        var t = win.Transform;
        var wood = MaterialLibrary.Furniture;
        float h = top - sill, cy = sill + h * 0.5f;
        const float w = 0.07f, d = 0.24f;
        Kit.Block("Glass", t, new Vector3(0, cy, 0), new Vector3(width, h, 0.02f), MaterialLibrary.Glass);
        Kit.Block("Sill", t, new Vector3(0, sill + w * 0.5f, 0.05f), new Vector3(width + 0.1f, w, d + 0.1f), wood, solid: false);
        Kit.Block("Top", t, new Vector3(0, top - w * 0.5f, 0), new Vector3(width, w, d), wood, solid: false);
        Kit.Block("Left", t, new Vector3(-width * 0.5f + w * 0.5f, cy, 0), new Vector3(w, h, d), wood, solid: false);
        Kit.Block("Right", t, new Vector3(width * 0.5f - w * 0.5f, cy, 0), new Vector3(w, h, d), wood, solid: false);
        Kit.Block("BarV", t, new Vector3(0, cy, 0), new Vector3(0.04f, h, 0.06f), wood, solid: false);
        Kit.Block("BarH", t, new Vector3(0, cy, 0), new Vector3(width, 0.04f, 0.06f), wood, solid: false);
        return win;
    }
}
