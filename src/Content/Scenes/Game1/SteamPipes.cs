using Nightlatch.Content.Art.Props;
using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Chapters.Game1;

namespace Nightlatch.Content.Scenes.Game1;

/// <summary>
/// The works' pipework: runs of pipe along walls, and the pipes that take a valve ("G1VentilPar"): a
/// riser with a bare stem, a red gauge that turns green and the valve wheel that appears when fitted.
/// </summary>
public static class SteamPipes
{
    /// <summary>A pipe from one local point to another, with flanges at both ends; drawn only.</summary>
    public static void Run(string name, Transform parent, Vector3 from, Vector3 to, float radius = 0.09f, Material? material = null)
    {
        material ??= WorksLook.Rust;
        var d = to - from;
        float length = d.Length();
        if (length < 0.01f) return;
        var pipe = Kit.Part(name, parent, PrimitiveMeshes.Cylinder(radius, length, 8), material, (from + to) * 0.5f);
        pipe.Transform.LocalRotation = MathEx.FromToRotation(Vector3.UnitY, d / length);
        foreach (var end in new[] { from, to })
        {
            var flange = Kit.Part(name + "Flange", parent, PrimitiveMeshes.Cylinder(radius * 1.6f, 0.05f, 8), WorksLook.Iron, end);
            flange.Transform.LocalRotation = pipe.Transform.LocalRotation;
        }
    }

    /// <summary>A valve pipe standing against a wall, facing along the yaw (the side the player stands on).</summary>
    public static G1VentilPar ValvePipe(string name, Transform parent, Vector3 at, float yaw, float height)
    {
        var root = Kit.Group(name, parent, at, yaw);
        var t = root.Transform;
        Kit.Part("Riser", t, PrimitiveMeshes.Cylinder(0.12f, height, 10), WorksLook.Rust, new Vector3(0, height * 0.5f, -0.05f))
            .AddComponent<BoxCollider>().Size = new Vector3(0.24f, height, 0.24f);
        Kit.Part("Collar", t, PrimitiveMeshes.Cylinder(0.17f, 0.08f, 10), WorksLook.Iron, new Vector3(0, 1.05f, -0.05f));

        // The stem the wheel goes on, pointing at the player.
        var socket = Kit.Group("Socket", t, new Vector3(0, 1.25f, 0.12f));
        var stem = Kit.Part("Stem", socket.Transform, PrimitiveMeshes.Cylinder(0.03f, 0.22f, 6), WorksLook.Iron, Vector3.Zero);
        stem.Transform.LocalRotation = MathEx.Euler(90f, 0, 0);
        var look = socket.AddComponent<BoxCollider>();
        look.Size = new Vector3(0.45f, 0.45f, 0.3f);
        look.IsTrigger = true;
        WorldObjects.Marker(socket, "G1VentilPar", "Pipe");

        var wheel = GearModels.Valve("FittedValve", 0.16f, new Color(0.75f, 0.1f, 0.08f));
        wheel.Transform.SetParent(socket.Transform, false);
        wheel.Transform.LocalPosition = new Vector3(0, 0, 0.1f);
        wheel.Transform.LocalRotation = MathEx.Euler(90f, 0, 0);

        var dial = Kit.Group("Gauge", t, new Vector3(0.22f, 1.6f, 0.02f));
        Kit.Part("Case", dial.Transform, PrimitiveMeshes.Cylinder(0.09f, 0.05f, 10), WorksLook.Iron, Vector3.Zero).Transform.LocalRotation = MathEx.Euler(90f, 0, 0);
        var face = Kit.Part("Face", dial.Transform, PrimitiveMeshes.Cylinder(0.07f, 0.02f, 10), WorksLook.Gauge, new Vector3(0, 0, 0.035f), isStatic: false);
        face.Transform.LocalRotation = MathEx.Euler(90f, 0, 0);

        var pipe = socket.AddComponent<G1VentilPar>();
        pipe.Ventil = wheel;
        pipe.Dantchik = face;
        pipe.Green = WorksLook.GaugeGreen;
        return pipe;
    }
}
