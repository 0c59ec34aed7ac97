using Nightlatch.Content.Art.Sounds;
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Scenes.Game1;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Chapters.Game2;

namespace Nightlatch.Content.Scenes.Game2;

/// <summary>
/// The close of chapter 1, played in "Game2" when the player comes out of the wood: dawn grey over the
/// road, the camera follows it out of the trees, past a burnt-out car, up to a walled prison under
/// floodlights where the next chapter waits; at the end the win panel ("PromoGame1after", `G2Promo`).
/// </summary>
public static class Game2Closing
{
    public const float Seconds = 9f;
    public const string ObjectName = "PromoGame1after";

    /// <summary>The road, the prison front and the cut-scene object, under the scene's world.</summary>
    public static GameObject Build(Transform world)
    {
        var road = Kit.Group("ClosingRoad", world, new Vector3(0, 0, 200f)).Transform;
        Slabs.Build("Land", road, 0f, new Vector2(-30f, -10f), new Vector2(30f, 90f), 0.3f, WorksLook.Moss);
        Kit.Block("Road", road, new Vector3(0, 0.01f, 40f), new Vector3(5f, 0.02f, 100f), WorksLook.OilyConcrete, solid: false);
        for (int i = 0; i < 16; i++)
        {
            Game1Exit.Tree(road, new Vector3(-6f - (i % 3) * 2.2f, 0, i * 4.2f));
            Game1Exit.Tree(road, new Vector3(6.5f + (i % 2) * 2.6f, 0, 2f + i * 4.2f));
        }
        var car = Kit.Group("BurntCar", road, new Vector3(3.6f, 0, 30f), 20f).Transform;
        Kit.Block("Body", car, new Vector3(0, 0.6f, 0), new Vector3(1.8f, 0.8f, 4.2f), WorksLook.Rust);
        Kit.Block("Cab", car, new Vector3(0, 1.25f, -0.3f), new Vector3(1.6f, 0.6f, 2f), WorksLook.Iron);

        // The prison ahead: a long grey wall, a gatehouse and two watchtowers with floodlights.
        Kit.Block("PrisonWall", road, new Vector3(0, 3f, 78f), new Vector3(50f, 6f, 1f), WorksLook.OilyConcrete);
        Kit.Block("Gatehouse", road, new Vector3(0, 4f, 77f), new Vector3(8f, 8f, 4f), WorksLook.OilyConcrete);
        Kit.Block("Gate", road, new Vector3(0, 1.6f, 74.9f), new Vector3(4f, 3.2f, 0.2f), WorksLook.Iron);
        foreach (float x in new[] { -18f, 18f })
        {
            Kit.Block("Tower", road, new Vector3(x, 5f, 78f), new Vector3(3f, 10f, 3f), WorksLook.OilyConcrete);
            var flood = Kit.Group("Floodlight", road, new Vector3(x, 10.5f, 76f));
            var light = flood.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = new Color(0.7f, 0.95f, 0.75f);
            light.Intensity = 2.4f;
            light.Range = 26f;
            Kit.Part("Lamp", flood.Transform, PrimitiveMeshes.Sphere(0.35f, 8), WorksLook.GaugeGreen, Vector3.Zero, isStatic: false);
        }

        var closing = new GameObject(ObjectName);
        closing.Transform.SetParent(world, false);
        var cam = closing.AddComponent<Camera>();
        cam.Depth = 30f;
        cam.FieldOfView = 60f;
        var wind = closing.AddComponent<AudioSource>();
        wind.Clip = SoundLibrary.Get(SoundNames.NightWood);
        wind.Loop = true;
        wind.Volume = 0.6f;
        var line = closing.AddComponent<Timeline>();
        var o = road.Position;
        line.AddTransformTrack(closing.Transform, Interpolation.Smooth)
            .Key(0f, o + new Vector3(0f, 1.7f, 0f), new Vector3(5, 0, 0))
            .Key(4f, o + new Vector3(1.2f, 2.2f, 26f), new Vector3(2, 10, 0))
            .Key(Seconds, o + new Vector3(0f, 4f, 58f), new Vector3(-6, 0, 0));
        line.AddEventTrack().At(Seconds, nameof(G2Promo.ShowFinish));
        closing.AddComponent<G2Promo>();
        return closing;
    }

    /// <summary>
    /// The whole of "Game2" when the player comes from the wood: the road, the closing and what it needs
    /// (the canvas for the win panel, the load-game object that knows it, the ads).
    /// </summary>
    public static void BuildScene()
    {
        Look();
        var world = new GameObject("World");
        var canvas = Menus.MenuKit.Canvas();
        Game.Core.VariblesGlobal._Canvas = canvas;
        var closing = Build(world.Transform);
        var load = new GameObject("#LOADGAME").AddComponent<Game.Core.LoadGame>();
        load._Canvas = canvas;
        load.PromoGame1after = closing;
        new GameObject("ADS").AddComponent<Game.Ads.ADSBrontevix>();
    }

    /// <summary>The night look of the road.</summary>
    public static void Look()
    {
        RenderSettings.SkyColor = new Color(0.08f, 0.09f, 0.12f);
        RenderSettings.FogColor = new Color(0.09f, 0.1f, 0.12f);
        RenderSettings.FogDensity = 0.025f;
        RenderSettings.AmbientColor = new Color(0.16f, 0.17f, 0.2f);
    }
}
