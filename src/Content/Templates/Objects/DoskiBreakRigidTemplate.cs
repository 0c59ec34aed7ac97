/*
 * Builds four tilted planks that get their push while being built, under a root whose timer
 * removes them together. HalloweenTemplates calls Build too, so changes here reach its boards.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.LevelKit;
using Nightlatch.Game.Core;

namespace Nightlatch.Content.Templates.Objects;

/// <summary>"Objects/DoskiBreakRigid": the loose boards of a broken barricade, falling apart; gone after a while.</summary>
public static class DoskiBreakRigidTemplate
{
    public const string Path = "Objects/DoskiBreakRigid";
    public const float Lifetime = 12f;

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    public static GameObject Build()
    {
        var root = new GameObject("DoskiBreakRigid");
        for (int i = 0; i < 4; i++)
        {
            var size = new Vector3(1.1f, 0.14f, 0.035f);
            // The planks start at heights 0.5, 0.92, 1.34 and 1.76, like boards still nailed
            // across a doorway.
            var plank = Kit.Block("Plank" + i, root.Transform, new Vector3(0, 0.5f + i * 0.42f, 0.05f), size, MaterialLibrary.Furniture, isStatic: false);
            plank.Transform.LocalRotation = MathEx.Euler(0, 0, (i % 2 == 0 ? 12f : -16f));
            var body = plank.AddComponent<Rigidbody>();
            body.Mass = 2f;
            // The sideways push runs from -0.9 to 0.9 across the four, so they fan out; with a
            // mass of 2, the forward 1.2 adds a speed of 0.6.
            body.AddForce(new Vector3((i - 1.5f) * 0.6f, 0.5f, 1.2f), ForceMode.Impulse);
        }
        root.AddComponent<DestroyObjectM>()._Time = Lifetime;
        return root;
    }
}
