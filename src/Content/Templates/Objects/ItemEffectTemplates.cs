/*
 * Registers the builders for objects that appear as a result of play, such as debris, a can, a
 * fuse, a blast and a light beam. Register only hands over functions; the objects come into being
 * when a builder is called. Each builder returns a new root without a parent or position, so
 * placing it is left to whoever asks for the template.
 */
using Nightlatch.Game.Objects.Items;
using Nightlatch.Content.Art.Props;
using Nightlatch.Engine.Rendering;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Special;

namespace Nightlatch.Content.Templates.Objects;

/// <summary>
/// What the items and breakables leave behind: crate debris, the bought can, the firecracker's fuse
/// and blast, and the beam of the flashlight fixed to the camera.
/// </summary>
public static class ItemEffectTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        templates.Register("Objects/CratePrefab", () => BreakableModels.Debris("CratePrefab", 8, 0.8f));
        templates.Register("Objects/CratePrefabBonus", () => BreakableModels.Debris("CratePrefabBonus", 6, 0.6f));
        templates.Register("Objects/box_1_broken", () => BreakableModels.Debris("box_1_broken", 7, 0.5f));
        templates.Register("Objects/BankaEnergy", BuildCan);
        templates.Register("Objects/PitardBoom", BuildFuse);
        templates.Register("Objects/Bang", BuildBang);
        templates.Register("Objects/flashlight", BuildBeam);
    }

    static GameObject BuildCan()
    {
        var root = new GameObject("BankaEnergy");
        MachineModels.EnergyCan().Transform.SetParent(root.Transform, false);
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.08f, 0.13f, 0.08f);
        // A trigger reports overlaps without blocking movement, so the can never stands in the
        // player's way.
        box.IsTrigger = true;
        var marker = root.AddComponent<gObject>();
        marker.NameClass = "BankaEnergy";
        marker.Desk = "Energy drink ";
        root.AddComponent<BankaEnergy>();
        return root;
    }

    static GameObject BuildFuse()
    {
        // The root has no model, light or sound of its own here; whatever the fuse does comes from
        // PitardBoom.
        var root = new GameObject("PitardBoom");
        root.AddComponent<PitardBoom>();
        return root;
    }

    static GameObject BuildBang()
    {
        var root = new GameObject("Bang");
        var sparks = root.AddComponent<ParticleBurst>();
        sparks.Count = 40;
        sparks.Color = new Color(1f, 0.75f, 0.25f);
        sparks.Speed = 4f;
        sparks.Spread = 180f;
        sparks.Lifetime = 0.7f;
        sparks.Size = 0.05f;
        sparks.Gravity = 3f;
        sparks.Emissive = true;
        // The flash and BangFade share this root, so the burst must not take the object away when
        // its last spark ends.
        sparks.DestroyWhenDone = false;
        var flash = root.AddComponent<Light>();
        flash.Type = LightType.Point;
        flash.Color = new Color(1f, 0.7f, 0.35f);
        flash.Intensity = 3f;
        flash.Range = 6f;
        root.AddComponent<BangFade>();
        return root;
    }

    static GameObject BuildBeam()
    {
        var root = new GameObject("flashlight");
        var beam = root.AddComponent<Light>();
        beam.Type = LightType.Spot;
        beam.Color = new Color(1f, 0.95f, 0.82f);
        beam.Intensity = 2.2f;
        beam.Range = 16f;
        beam.SpotAngle = 42f;
        return root;
    }
}
