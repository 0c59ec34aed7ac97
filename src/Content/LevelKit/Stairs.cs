using Nightlatch.Content.Art.Materials;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.LevelKit;

/// <summary>A straight flight of solid steps rising towards local +Z, each step a box down to the base.</summary>
public static class Stairs
{
    /// <summary>
    /// Steps from the base point (bottom of the first step's front edge, centred across) up by
    /// <paramref name="rise"/> over <paramref name="run"/>. Keep each step lower than the character's step offset.
    /// </summary>
    public static GameObject Build(string name, Transform parent, Vector3 localBase, float yaw, float width, float rise, float run, int steps,
        Material? material = null, bool railing = true)
    {
        material ??= MaterialLibrary.FloorBoards;
        var flight = Kit.Group(name, parent, localBase, yaw);
        var t = flight.Transform;
        steps = Math.Max(1, steps);
        float h = rise / steps, d = run / steps;
        for (int i = 0; i < steps; i++)
            Kit.Span($"Step{i}", t, new Vector3(-width * 0.5f, 0f, i * d), new Vector3(width * 0.5f, (i + 1) * h, (i + 1) * d), material);
        if (railing) Railing(t, width, rise, run);
        return flight;
    }

    static void Railing(Transform t, float width, float rise, float run)
    {
        var wood = MaterialLibrary.Furniture;
        float x = width * 0.5f - 0.05f;
        float len = MathF.Sqrt(rise * rise + run * run);
        var rail = Kit.Block("Rail", t, new Vector3(x, rise * 0.5f + 0.9f, run * 0.5f), new Vector3(0.06f, 0.06f, len), wood, solid: false);
        rail.Transform.LocalRotation = MathEx.Euler(-MathF.Atan2(rise, run) * MathEx.Rad2Deg, 0f, 0f);
        for (int i = 0; i <= 4; i++)
        {
            float z = run * i / 4f;
            float y = rise * i / 4f;
            Kit.Block("Baluster", t, new Vector3(x, y + 0.45f, z), new Vector3(0.05f, 0.9f, 0.05f), wood, solid: false);
        }
    }
}
