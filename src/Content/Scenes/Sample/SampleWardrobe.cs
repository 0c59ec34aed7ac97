using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Scenes.Sample;

/// <summary>The bedroom wardrobe: furniture, its inside camera (off until the player hides) and the wardrobe behaviour.</summary>
public static class SampleWardrobe
{
    public static GameObject Build(Transform room, Vector3 at, float yaw)
    {
        var wardrobe = Furniture.Wardrobe("Shkaff", room, at, yaw);
        var cam = Kit.Group("ShkaffCamera", wardrobe.Transform, new Vector3(0, 1.55f, -0.05f));
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 70f;
        camera.Near = 0.02f;
        camera.Depth = 10f;
        // The look ray meets this box before the doors, so the action button reaches the wardrobe: it takes in
        // the doors standing ajar, whose edges would otherwise catch a look from the side.
        var front = wardrobe.AddComponent<BoxCollider>();
        front.Size = new Vector3(1.2f, 2f, 0.18f);
        front.Center = new Vector3(0, 1.05f, 0.41f);
        front.IsTrigger = true;
        WorldObjects.Marker(wardrobe, "Shkaff", "Cabinet ");
        wardrobe.AddComponent<Game.Objects.Special.Shkaff>().Cam = cam;
        // The doors stand ajar so the hidden player peeks out through the gap.
        wardrobe.Transform.Find("DoorL")!.LocalRotation = MathEx.Euler(0, -12f, 0);
        wardrobe.Transform.Find("DoorR")!.LocalRotation = MathEx.Euler(0, 12f, 0);
        return wardrobe;
    }
}
