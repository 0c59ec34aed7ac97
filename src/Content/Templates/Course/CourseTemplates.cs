/*
 * Registers the builders for the course's props, effects, panels and sounds under the paths that
 * game code loads them by. Register is the entry point: it turns the sound table into one-shot
 * templates and hands over the private builders as delegates, so an object and its texts are made
 * when a builder runs, not at registration. The blood effect and the card hint carry a timer that
 * removes them, while the body and the finish panel have none here. The bodies share one blood
 * material.
 */
using Nightlatch.Content.Art.Characters;
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Content.Templates.UI;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Chapters.GameSquid;
using Nightlatch.Game.Core;
using Nightlatch.Game.Texts;

namespace Nightlatch.Content.Templates.Course;

/// <summary>
/// The course of games' templates: the fallen contestant, blood, the finish panel "UI/PanelSquidGame",
/// the card hint "UI/infoboxSquid", and the doll's, guards' and gate's sounds.
/// </summary>
public static class CourseTemplates
{
    /// <summary>
    /// Spatial runs from 0, heard equally everywhere, to 1, fully placed in the world. The doll's
    /// song and stop use 0 so that distance does not hide the signal; glass and gate at 0.6 lean
    /// towards their place.
    /// </summary>
    static readonly (string Path, string Clip, float Pitch, float Spatial)[] Sounds =
    {
        ("Sound/greenline", SoundNames.DollSong, 1f, 0f),
        ("Sound/redline", SoundNames.DollStop, 1f, 0f),
        ("Sound/shootmany", SoundNames.Volley, 1f, 0.3f),
        ("Sound/glassbreak", SoundNames.GlassBreak, 0.9f, 0.6f),
        ("Sound/metalvorota", SoundNames.GateDown, 1f, 0.6f),
    };

    public static void Register(TemplateRegistry templates)
    {
        // The slice drops the "Sound/" prefix to name the object, so "Sound/greenline" gives
        // "greenline". Each path in the table must start with that prefix, or the name is cut in
        // the wrong place.
        foreach (var (path, clip, pitch, spatial) in Sounds)
            templates.Register(path, OneShotSound.Template(path["Sound/".Length..], clip, pitch: pitch, spatialBlend: spatial));
        templates.Register("Objects/BoyDead", BoyDead);
        templates.Register("Effects/Blood", Blood);
        // The panel paths come from constants on the game classes, so a path changed there is
        // registered under its new value too.
        templates.Register(GS_TriggerWin.Panel, PanelSquidGame);
        templates.Register(GS_GetCard.HintPanel, InfoboxSquid);
    }

    /// <summary>
    /// Made on first use and then shared by each pool, so changing its colour at run time changes
    /// them together.
    /// </summary>
    static Material? _blood;
    static Material BloodPool => _blood ??= new Material("BloodPool") { Color = new Color(0.32f, 0.02f, 0.02f) };

    /// <summary>A contestant lying face down in a pool of blood.</summary>
    static GameObject BoyDead()
    {
        var root = new GameObject("BoyDead");
        // Built without an animator, so no clip moves the limbs of the fallen body.
        var body = CourseCharacters.Contestant("Body", 1, withAnimator: false);
        body.Transform.SetParent(root.Transform, false);
        body.Transform.LocalPosition = new Vector3(0, 0.14f, 0.8f);
        // A quarter turn about X lays the standing figure down, and the 0.14 height above keeps it
        // from sinking halfway into the floor.
        body.Transform.LocalRotation = MathEx.Euler(90f, 0f, 0f);
        var pool = new GameObject("Pool");
        pool.Transform.SetParent(root.Transform, false);
        // Raised slightly above the root's floor level so that the pool and the floor do not
        // flicker through each other.
        pool.Transform.LocalPosition = new Vector3(0.1f, 0.012f, 0.3f);
        var r = pool.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMeshes.Cylinder(0.6f, 0.01f, 10);
        r.Material = BloodPool;
        return root;
    }

    static GameObject Blood()
    {
        var go = new GameObject("Blood");
        var burst = go.AddComponent<ParticleBurst>();
        burst.Count = 30;
        burst.Color = new Color(0.55f, 0.02f, 0.02f);
        burst.Speed = 3.5f;
        burst.Spread = 70f;
        burst.Lifetime = 0.8f;
        burst.Size = 0.06f;
        burst.Gravity = 9f;
        // The object outlives its 0.8 s particles by 0.4 s, so the burst can finish before it is
        // removed. Keep this above the particle lifetime when changing either.
        go.AddComponent<DestroyObjectM>()._Time = 1.2f;
        return go;
    }

    /// <summary>"UI/PanelSquidGame": the course is done; how long it took and how many deaths.</summary>
    static GameObject PanelSquidGame()
    {
        var root = PanelStyle.Root("PanelSquidGame", null);
        var face = PanelStyle.Frame(root.Transform, new Vector2(900, 520)).Transform;
        PanelStyle.Label(face, "Title", VariblesGlobalTextConst.Get(37), new Vector2(0, 160), new Vector2(800, 100), PanelStyle.TitleSize + 8);
        PanelStyle.Rule(face, new Vector2(0, 100), 620);
        PanelStyle.Label(face, "TimeLabel", VariblesGlobalTextConst.Get(38), new Vector2(-170, 20), new Vector2(420, 80), PanelStyle.TitleSize - 12);
        // "00:00:00" and the "0" below are starting texts; both labels are handed to
        // GS_PanelFinish at the end of this method.
        var time = PanelStyle.Label(face, "Time", "00:00:00", new Vector2(200, 20), new Vector2(340, 80), PanelStyle.TitleSize);
        var mark = PanelStyle.Element("DeathMark", face, new Vector2(-60, -110), new Vector2(56, 56)).AddComponent<Image>();
        mark.Shape = ImageShape.RoundedRect;
        // Half of the 56 side, which rounds the square into a full circle; change both together.
        mark.CornerRadius = 28f;
        mark.Color = PanelStyle.Accent;
        mark.RaycastTarget = false;
        var deaths = PanelStyle.Label(face, "Death", "0", new Vector2(60, -110), new Vector2(200, 80), PanelStyle.TitleSize);
        var panel = root.AddComponent<GS_PanelFinish>();
        panel._Time = time;
        panel._Death = deaths;
        return root;
    }

    /// <summary>"UI/infoboxSquid": the strip at the top saying a key card is needed; gone after a few seconds.</summary>
    static GameObject InfoboxSquid()
    {
        // Anchored to the middle of the top edge, so the negative Y of -130 moves the strip down
        // into the screen.
        var box = UiKit.Element("infoboxSquid", null, new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(1200, 120));
        var bg = box.AddComponent<Image>();
        bg.Shape = ImageShape.RoundedRect;
        bg.CornerRadius = 18f;
        bg.Color = new Color(0.04f, 0.035f, 0.04f, 0.82f);
        // The strip and its edge line take no pointer hits, so controls beneath them stay usable
        // while the hint shows.
        bg.RaycastTarget = false;
        var edge = UiKit.Element("Edge", box.Transform, new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(1120, 4)).AddComponent<Image>();
        edge.Color = new Color(0.85f, 0.2f, 0.5f, 0.9f);
        edge.RaycastTarget = false;
        var text = UiKit.Label("Text", box.Transform, VariblesGlobalText.Text89, 38f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1140, 104));
        text.Color = new Color(0.96f, 0.93f, 0.86f);
        box.AddComponent<DestroyObjectM>()._Time = 3f;
        return box;
    }
}
