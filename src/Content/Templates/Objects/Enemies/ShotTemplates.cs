/*
 * Builds the muzzle flash from a narrow burst of glowing sparks and a short warm light, both on
 * one object so that a single timer ends them.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Content.Templates.Objects.Enemies;

/// <summary>"Objects/ShootParticle", the shotgun's muzzle flash.</summary>
public static class ShotTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        templates.Register("Objects/ShootParticle", BuildFlash);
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
        // No gravity, so the sparks fly straight out of the barrel.
        sparks.Gravity = 0f;
        var light = go.AddComponent<Light>();
        light.Color = new Color(1f, 0.7f, 0.35f);
        light.Intensity = 3f;
        light.Range = 8f;
        // Shorter than the sparks' 0.25 s, so this value decides how long the flash and its light
        // last.
        go.AddComponent<DestroyObjectM>()._Time = 0.15f;
        return go;
    }
}
