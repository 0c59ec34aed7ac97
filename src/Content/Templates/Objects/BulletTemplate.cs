/*
 * Builds the dart as a small glowing sphere with a matching collider, a light rigidbody and a 5 s
 * timer. Nothing here sets it moving, so the code that spawns it must give it its speed.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Core;
using Nightlatch.Game.Core.Hud;

namespace Nightlatch.Content.Templates.Objects;

/// <summary>"Objects/bullet": the stun gun's glowing dart, tagged "Bullet"; it goes by itself after 5 s.</summary>
public static class BulletTemplate
{
    public const string Path = "Objects/bullet";

    /// <summary>
    /// Kept after the first build, so darts fired in quick succession share one material.
    /// </summary>
    static Material? _glow;

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    public static GameObject Build()
    {
        _glow ??= new Material("StunDart") { Color = new Color(0.6f, 0.85f, 1f), Emission = new Color(0.4f, 0.7f, 1f), Unlit = true };
        var go = Kit.Part("bullet", null, PrimitiveMeshes.Sphere(0.03f, 8), _glow, Vector3.Zero, isStatic: false);
        // The tag comes from ClickShoot, so the dart and the code using that constant stay in
        // step.
        go.Tag = ClickShoot.BulletTag;
        go.Layer = GameLayers.Dropped;
        go.AddComponent<SphereCollider>().Radius = 0.03f;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 0.05f;
        // Without gravity the dart keeps a straight line instead of dropping.
        body.UseGravity = false;
        go.AddComponent<DestroyObjectM>()._Time = 5f;
        return go;
    }
}
