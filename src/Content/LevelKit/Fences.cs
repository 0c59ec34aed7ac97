/*
 * Builds a straight fence between two points under one group set at their midpoint and turned so
 * local X follows the run. Posts, rails and pickets are then placed in that local frame, from
 * -length/2 to +length/2. The group alone carries a collider; the blocks are made non-solid.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.LevelKit;

/// <summary>Wooden fences: posts, two rails and pickets, with one solid collider along the run.</summary>
public static class Fences
{
    public static GameObject Build(string name, Transform parent, Vector3 from, Vector3 to, float height = 1.6f, Material? material = null)
    {
        material ??= MaterialLibrary.Furniture;
        var dir = to - from;
        dir.Y = 0;
        float length = dir.Length();
        // A run along +X gives 90 - 90 = 0 degrees, so an unturned group already lies along it.
        float yaw = MathF.Atan2(dir.X, dir.Z) * MathEx.Rad2Deg - 90f;
        var fence = Kit.Group(name, parent, (from + to) * 0.5f, yaw);
        var t = fence.Transform;
        // One collider for the whole run; the pieces are only drawn.
        fence.AddComponent<BoxCollider>().Size = new Vector3(length, height, 0.15f);
        fence.GetComponent<BoxCollider>()!.Center = new Vector3(0, height * 0.5f, 0);
        // Counts bays, not posts: 6 m gives 3 bays and 4 posts, 2 m apart. The minimum of 1 keeps
        // a zero length from dividing by zero.
        int posts = Math.Max(1, (int)MathF.Ceiling(length / 2.5f));
        for (int i = 0; i <= posts; i++)
            Kit.Block("Post", t, new Vector3(-length * 0.5f + length * i / posts, height * 0.5f, 0), new Vector3(0.12f, height, 0.12f), material, solid: false);
        Kit.Block("RailLow", t, new Vector3(0, 0.4f, 0.08f), new Vector3(length, 0.08f, 0.04f), material, solid: false);
        Kit.Block("RailHigh", t, new Vector3(0, height - 0.3f, 0.08f), new Vector3(length, 0.08f, 0.04f), material, solid: false);
        int pickets = (int)(length / 0.22f);
        for (int i = 0; i < pickets; i++)
        {
            float x = -length * 0.5f + 0.11f + i * 0.22f;
            float h = height - 0.1f - 0.12f * (i % 3 == 1 ? 1 : 0);
            Kit.Block("Picket", t, new Vector3(x, h * 0.5f, 0.11f), new Vector3(0.12f, h, 0.025f), material, solid: false);
        }
        return fence;
    }
}
