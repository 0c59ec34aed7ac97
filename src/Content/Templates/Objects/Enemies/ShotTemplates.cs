using Nightlatch.Content.Art.Materials;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects;

namespace Nightlatch.Content.Templates.Objects.Enemies;

/// <summary>"Objects/ShootParticle", the shotgun's muzzle flash, and "Objects/picklock", the lock pick a death leaves.</summary>
public static class ShotTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        templates.Register("Objects/ShootParticle", BuildFlash);
        templates.Register("Objects/picklock", BuildPickLock);
    }

    static GameObject BuildFlash()
    {
        var go = new GameObject("ShootParticle");
        var sparks = go.AddComponent<ParticleBurst>();
        sparks.Count = 24;
        sparks.Color = new Color(1f, 0.75f, 0.3f);
        sparks.Emissive = true;
        sparks.Speed = 7f;
        sparks.Spread = 18f;
        sparks.Lifetime = 0.25f;
        sparks.Size = 0.05f;
        sparks.Gravity = 0f;
        var light = go.AddComponent<Light>();
        light.Color = new Color(1f, 0.7f, 0.35f);
        light.Intensity = 3f;
        light.Range = 8f;
        go.AddComponent<DestroyObjectM>()._Time = 0.15f;
        return go;
    }

    static GameObject BuildPickLock()
    {
        var go = new GameObject("picklock");
        var body = go.AddComponent<BoxCollider>();
        body.Size = new Vector3(0.25f, 0.08f, 0.12f);
        body.IsTrigger = true;
        LevelKit.Kit.Block("Rod", go.Transform, Vector3.Zero, new Vector3(0.2f, 0.015f, 0.015f), MaterialLibrary.Metal, solid: false);
        LevelKit.Kit.Block("Grip", go.Transform, new Vector3(-0.09f, 0, 0), new Vector3(0.05f, 0.03f, 0.03f), MaterialLibrary.Rust, solid: false);
        var marker = go.AddComponent<gObject>();
        marker.NameClass = "Picklock";
        go.AddComponent<picklock>();
        return go;
    }
}
