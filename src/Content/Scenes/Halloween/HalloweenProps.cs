/*
 * Builds the small props of the Halloween scene from primitive meshes and palette materials, each
 * under the parent it is given. Most make a named group at the given point and place their pieces
 * in that group's own space, so position and yaw move the whole prop. Candle also serves Grave,
 * while Pumpkin and Lantern share its light colour. Pumpkin and Boards add colliders and a game
 * component and return that component to the caller.
 */
using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Chapters.Halloween;
using Nightlatch.Game.Core;
using P = Nightlatch.Content.Scenes.Halloween.HalloweenPalette;

namespace Nightlatch.Content.Scenes.Halloween;

/// <summary>The small things of the Halloween house: candles, pumpkins, graves, dead trees, lanterns, cobwebs.</summary>
public static class HalloweenProps
{
    /// <summary>
    /// Shared by candles, carved pumpkins and lanterns, so a change here recolours the light of all
    /// three but not their glowing surfaces, which have colours of their own.
    /// </summary>
    static readonly Color CandleLight = new(1f, 0.55f, 0.18f);

    /// <summary>A candle with a flickering orange flame and its pool of light.</summary>
    public static GameObject Candle(string name, Transform parent, Vector3 at, float height = 0.22f, float intensity = 1.8f, float range = 5.5f)
    {
        var g = Kit.Group(name, parent, at);
        // The cylinder is centred on its own origin, so it is raised by half its height to stand
        // on the group's point. At the default height of 0.22 its centre is at 0.11 and its top at
        // 0.22.
        Kit.Part("Wax", g.Transform, PrimitiveMeshes.Cylinder(0.035f, height, 8), P.Wax, new Vector3(0, height * 0.5f, 0));
        // Made anew for each candle instead of taken from the shared palette, because the flicker
        // below receives it as its bulb; a shared material would tie the candles together.
        var flame = new Material("CandleFlame") { Color = new Color(1f, 0.8f, 0.35f), Emission = new Color(1f, 0.6f, 0.15f), Unlit = true };
        var f = Kit.Part("Flame", g.Transform, PrimitiveMeshes.Sphere(0.022f, 6), flame, new Vector3(0, height + 0.03f, 0), isStatic: false);
        // Stretches the 0.022 radius to about 0.04 upwards and downwards. With the centre 0.03
        // above the wax, the flame's lower tip dips into the candle and leaves no gap.
        f.Transform.LocalScale = new Vector3(1f, 1.8f, 1f);
        var light = f.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = CandleLight;
        light.Intensity = intensity;
        light.Range = range;
        var flicker = f.AddComponent<LampFlicker>();
        flicker.Light = light;
        flicker.Bulb = flame;
        flicker.MeanInterval = 0.7f;
        return g;
    }

    /// <summary>
    /// A pumpkin the axe or hammer can burst ("HGpumpkin"); a carved one glows from inside. Its box is a
    /// trigger, so walkers path round nothing that may vanish.
    /// </summary>
    public static HG_pumpkin Pumpkin(string name, Transform parent, Vector3 at, float size = 0.42f, bool carved = false, float yaw = 0f)
    {
        var g = Kit.Group(name, parent, at, yaw);
        // At size 0.42 the radius is 0.21, squashed to about 0.172 in height by the scale below.
        // With the centre at 0.168 the underside just touches the ground.
        var body = Kit.Part("Body", g.Transform, PrimitiveMeshes.Sphere(size * 0.5f, 10), P.Pumpkin, new Vector3(0, size * 0.4f, 0), isStatic: false);
        body.Transform.LocalScale = new Vector3(1.15f, 0.82f, 1.1f);
        for (int i = 0; i < 2; i++)
        {
            var rib = Kit.Part("Rib" + i, g.Transform, PrimitiveMeshes.Box(0.02f, size * 0.6f, size * 1.08f), P.Stalk, new Vector3(0, size * 0.4f, 0), isStatic: false);
            // Gives yaws of 45 and 135 degrees, so the two thin boxes cross on the diagonals and
            // stay clear of the face on +Z.
            rib.Transform.LocalRotation = MathEx.Euler(0, i * 90f + 45f, 0);
        }
        Kit.Part("Stalk", g.Transform, PrimitiveMeshes.Cylinder(0.025f, 0.1f, 6), P.Stalk, new Vector3(0, size * 0.78f, 0), isStatic: false);
        if (carved)
        {
            // The two values mirror one eye to either side. The face looks along the group's +Z,
            // so the yaw argument decides which way it points.
            foreach (float x in new[] { -1f, 1f })
                Kit.Block("Eye", g.Transform, new Vector3(x * size * 0.16f, size * 0.5f, size * 0.58f), new Vector3(size * 0.14f, size * 0.1f, 0.02f), P.Glow, solid: false, isStatic: false);
            Kit.Block("Grin", g.Transform, new Vector3(0, size * 0.3f, size * 0.58f), new Vector3(size * 0.36f, size * 0.07f, 0.02f), P.Glow, solid: false, isStatic: false);
            // Sits in front of the body rather than at its centre: at size 0.42 it is at z 0.336,
            // while the body ends near 0.231.
            var light = Kit.Group("Inner", g.Transform, new Vector3(0, size * 0.45f, size * 0.8f)).AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = CandleLight;
            light.Intensity = 1.1f;
            light.Range = 3.5f;
        }
        // One box on the group covers the whole pumpkin and scales with size; at 0.42 it is about
        // 0.5 wide and 0.38 high.
        var box = g.AddComponent<BoxCollider>();
        box.Size = new Vector3(size * 1.2f, size * 0.9f, size * 1.2f);
        box.Center = new Vector3(0, size * 0.42f, 0);
        box.IsTrigger = true;
        WorldObjects.Marker(g, "HGpumpkin", "Pumpkin");
        return g.AddComponent<HG_pumpkin>();
    }

    /// <summary>A leaning headstone on a low mound, sometimes with a candle.</summary>
    public static void Grave(string name, Transform parent, Vector3 at, float yaw, bool candle)
    {
        var g = Kit.Group(name, parent, at, yaw);
        var stone = Kit.Block("Stone", g.Transform, new Vector3(0, 0.5f, 0), new Vector3(0.7f, 1.0f, 0.16f), P.Stone);
        // Tilts the stone alone. The cap and cross are children of the group, not of the stone, so
        // they do not turn with it.
        stone.Transform.LocalRotation = MathEx.Euler(-6f, 0, 4f);
        Kit.Block("Cap", g.Transform, new Vector3(0, 1.04f, 0), new Vector3(0.78f, 0.1f, 0.2f), P.Stone, solid: false);
        Kit.Block("Mound", g.Transform, new Vector3(0, 0.06f, 0.9f), new Vector3(0.8f, 0.12f, 1.6f), P.Earth, solid: false);
        Kit.Block("Cross", g.Transform, new Vector3(0, 0.62f, 0.085f), new Vector3(0.06f, 0.4f, 0.01f), P.Iron, solid: false);
        Kit.Block("CrossBar", g.Transform, new Vector3(0, 0.7f, 0.085f), new Vector3(0.24f, 0.06f, 0.01f), P.Iron, solid: false);
        // Lower and dimmer than a default candle, and placed in the group's space, so it keeps its
        // place beside the stone at any yaw.
        if (candle) Candle("Candle", g.Transform, new Vector3(0.25f, 0.0f, 0.3f), 0.18f, 1.1f, 4f);
    }

    /// <summary>A bare black tree with crooked branches.</summary>
    public static void Tree(string name, Transform parent, Vector3 at, float scale = 1f)
    {
        var tree = Kit.Group(name, parent, at).Transform;
        var trunk = Kit.Part("Trunk", tree, PrimitiveMeshes.Cylinder(0.3f * scale, 5.5f * scale, 8), P.Roof, new Vector3(0, 2.75f * scale, 0));
        // The collider is a box slightly narrower than the 0.6 trunk, and it scales with the tree.
        // The branches get none, so only the trunk blocks.
        trunk.AddComponent<BoxCollider>().Size = new Vector3(0.55f * scale, 5.5f * scale, 0.55f * scale);
        for (int i = 0; i < 5; i++)
        {
            var branch = Kit.Part("Branch" + i, tree, PrimitiveMeshes.Cylinder(0.07f * scale, 2.6f * scale, 6), P.Roof, new Vector3(0, (3.3f + i * 0.45f) * scale, 0));
            // Each branch turns 83 degrees further and leans 7 degrees more than the last: yaws
            // 20, 103, 186, 269 and 352, leans 48 to 76. The uneven step keeps them from lining
            // up.
            branch.Transform.LocalRotation = MathEx.Euler(0, i * 83f + 20f, 48f + i * 7f);
        }
    }

    /// <summary>A post with an iron lantern burning orange.</summary>
    public static void Lantern(string name, Transform parent, Vector3 at, float intensity = 3.2f, float range = 11f)
    {
        var pole = Kit.Group(name, parent, at).Transform;
        Kit.Part("Post", pole, PrimitiveMeshes.Cylinder(0.06f, 2.6f, 6), P.Iron, new Vector3(0, 1.3f, 0)).AddComponent<BoxCollider>().Size = new Vector3(0.12f, 2.6f, 0.12f);
        Kit.Block("Cage", pole, new Vector3(0, 2.75f, 0), new Vector3(0.26f, 0.32f, 0.26f), P.Iron, solid: false);
        // One material per lantern, for the same reason as the candle's: the flicker holds it as
        // its bulb.
        var glass = new Material("LanternGlass") { Color = new Color(1f, 0.7f, 0.3f), Emission = new Color(0.95f, 0.5f, 0.1f), Unlit = true };
        var flame = Kit.Part("Glass", pole, PrimitiveMeshes.Box(0.2f, 0.24f, 0.2f), glass, new Vector3(0, 2.75f, 0), isStatic: false);
        var light = flame.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = CandleLight;
        light.Intensity = intensity;
        light.Range = range;
        // MeanInterval is left at the component's own default here, whereas candles set 0.7.
        var flicker = flame.AddComponent<LampFlicker>();
        flicker.Light = light;
        flicker.Bulb = glass;
    }

    /// <summary>The threshold under a doorway, so the floor runs on through the wall (a 0.2 m gap would break the way for walkers).</summary>
    public static void Sill(Transform parent, Vector3 sill, float yaw, float width = 1.3f)
    {
        // Lowered by half its thickness, so the top is level with the sill point and walkers meet
        // no step. Its depth of 0.5 reaches 0.25 to each side of the wall's centre line.
        var g = Kit.Block("Sill", parent, sill + new Vector3(0, -0.1f, 0), new Vector3(width, 0.2f, 0.5f), P.DarkBoards);
        g.Transform.LocalRotation = MathEx.Euler(0, yaw, 0);
    }

    /// <summary>A grey veil of cobweb across a corner.</summary>
    public static void Cobweb(Transform parent, Vector3 at, float yaw)
    {
        var web = Kit.Block("Cobweb", parent, at, new Vector3(0.9f, 0.7f, 0.01f), P.Cobweb, solid: false);
        web.Transform.LocalRotation = MathEx.Euler(0, yaw, 35f);
    }

    /// <summary>Planks nailed across a doorway ("HGbreakwood"): solid, and closed to walkers until the axe breaks them.</summary>
    public static HG_breakwood Boards(string name, Transform parent, Vector3 sill, float yaw, float width = 1.3f)
    {
        var g = Kit.Group(name, parent, sill, yaw);
        for (int i = 0; i < 5; i++)
        {
            // The planks sit at heights 0.35, 0.77, 1.19, 1.61 and 2.03 and overlap the doorway by
            // 0.1 on each side. They are not solid themselves; the single box on the group does
            // the blocking.
            var plank = Kit.Block("Plank" + i, g.Transform, new Vector3(0, 0.35f + i * 0.42f, 0), new Vector3(width + 0.2f, 0.16f, 0.04f), P.DarkBoards, solid: false, isStatic: false);
            plank.Transform.LocalRotation = MathEx.Euler(0, 0, i % 2 == 0 ? 9f : -11f);
        }
        var box = g.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, 2.2f, 0.2f);
        box.Center = new Vector3(0, 1.1f, 0);
        // Closes the doorway to walkers while this object exists. It is deeper than the collider,
        // 0.4 against 0.2.
        var obstacle = g.AddComponent<Engine.Navigation.NavMeshObstacle>();
        obstacle.Size = new Vector3(width, 2.2f, 0.4f);
        obstacle.Center = new Vector3(0, 1.1f, 0);
        // Keeps the boards out of the baked navigation mesh, leaving the obstacle alone to close
        // the way. Were they baked in, breaking them would not open a path.
        g.AddComponent<Engine.Navigation.NavMeshModifier>().Mode = Engine.Navigation.NavMeshModifierMode.Ignore;
        WorldObjects.Marker(g, "HGbreakwood", "Boards");
        var boards = g.AddComponent<HG_breakwood>();
        boards._DoskiBreakHG = Resources.Load(Templates.Halloween.HalloweenTemplates.BrokenBoards);
        return boards;
    }
}
