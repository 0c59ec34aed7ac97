/*
 * Assembles the whole player in code and registers it as one template. Build makes the body and
 * its footstep source first, then the view with the hand slots, and only then the behaviours,
 * because these are handed references to the earlier parts. Child parents the pieces and puts them
 * on the FPS layer, while Hand and Sparkle add the visible hand and the glint. The clips given to
 * StepVariation and FearSounds must be set before their Start runs, since both use them there.
 */
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Engine.Audio;
using Nightlatch.Engine.Rendering;
using Nightlatch.Game.Core;
using Nightlatch.Game.Core.Hud;

namespace Nightlatch.Content.Templates.Objects;

/// <summary>
/// The first-person player, "Objects/FPSController": a capsule body tagged "Player" with its camera,
/// the hand slots that move with the view, the put-down point, the head, the muzzle and the throw
/// origin. Everything of the player is on the FPS layer, which the look ray ignores.
/// </summary>
public static class PlayerTemplate
{
    public const string Path = "Objects/FPSController";

    public const float WalkSpeed = 4f;
    public const float RunSpeed = 7f;
    public const float FieldOfView = 70f;

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    public static GameObject Build()
    {
        var player = new GameObject("FPSController") { Tag = "Player", Layer = GameLayers.FPS };
        var body = player.AddComponent<CharacterController>();
        body.Height = 1.9f;
        body.Radius = 0.35f;
        body.StepOffset = 0.35f;
        body.SlopeLimit = 50f;

        // FearSounds adds up to two more sources to this same object, so the controller gets this
        // one by reference instead of looking it up. StepVariation takes the volume set here as
        // its ceiling: 0.55 varies down to 0.55 * 0.88 = 0.484.
        var steps = player.AddComponent<AudioSource>();
        steps.PlayOnAwake = false;
        steps.Volume = 0.55f;

        var view = Child(player, "FirstPersonCharacter", ClickSitUp.CameraStanding);
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.Near = 0.03f;
        camera.Far = 120f;
        camera.Depth = 0f;

        Child(view, "FPSHand1", new Vector3(0.34f, -0.24f, 0.78f));
        Child(view, "FPSHand2", new Vector3(0.36f, -0.26f, 0.85f));
        Child(view, "FPSHand3", new Vector3(0.5f, -0.4f, 1.1f));
        Child(view, "FPSshoot", new Vector3(0.28f, -0.2f, 0.95f));
        Child(view, "FPSKick", new Vector3(0f, -0.05f, 0.6f));
        // This and the head hang on the body, not the view, so they do not tilt when the camera
        // does.
        Child(player, "FPSDown", ClickSitUp.DownStanding);
        Child(player, "HeadPlayer", new Vector3(0f, 0.75f, 0f));

        var controller = player.AddComponent<FPSController>();
        controller.cameraR = view.Transform;
        controller.walkSpeed = WalkSpeed;
        controller.runSpeed = RunSpeed;
        // Clips makes a new array on each read, so StepVariation can overwrite slots 4 and 5
        // without touching another player's. Names without a clip are dropped and later ones move
        // up: with one board clip missing, the first ground clip lands in slot 3 and the
        // controller's ranges no longer fit.
        controller.m_FootstepSounds = PlayerFootsteps.Clips;
        controller.m_CharacterController = body;
        controller.m_AudioSource = steps;
        player.AddComponent<MePlayer>();
        var glint = player.AddComponent<LookGlint>();
        glint.Sparkle = Sparkle(player);
        Hand(player, view);
        // StepVariation needs at least two takes here and six clips in the controller; with fewer
        // it leaves the ground slots as they are and varies only pitch and level.
        player.AddComponent<Fear.StepVariation>().GroundTakes = SoundNames.FootstepsGround.Select(SoundLibrary.Get).OfType<AudioClip>().ToArray();
        var fear = player.AddComponent<Fear.FearSounds>();
        // A null clip is allowed: FearSounds then creates no source for it and skips it on every
        // update.
        fear.Heartbeat = SoundLibrary.Get(SoundNames.Heartbeat);
        fear.Breathing = SoundLibrary.Get(SoundNames.Breathing);
        return player;
    }

    /// <summary>
    /// The player's hand, sleeve and the soft light on them, under the view. Close to the eye, so a dim,
    /// short light is enough; it reaches a wall only when the player stands against it.
    /// </summary>
    static void Hand(GameObject player, GameObject view)
    {
        var skin = new Material("PlayerSkin") { Color = new Color(0.62f, 0.48f, 0.4f) };
        var cloth = new Material("PlayerSleeve") { Color = new Color(0.3f, 0.3f, 0.34f), Texture = Art.Textures.TextureLibrary.Fabric };
        var fist = Child(view, "PlayerFist", Vector3.Zero);
        Mesh(fist, Engine.Rendering.Primitives.PrimitiveMeshes.Box(new Vector3(0.075f, 0.085f, 0.1f)), skin);
        Mesh(Child(fist, "Thumb", new Vector3(-0.042f, 0.022f, 0.012f)), Engine.Rendering.Primitives.PrimitiveMeshes.Box(new Vector3(0.024f, 0.028f, 0.065f)), skin);
        Mesh(Child(fist, "Knuckles", new Vector3(0f, 0.045f, 0.028f)), Engine.Rendering.Primitives.PrimitiveMeshes.Box(new Vector3(0.07f, 0.012f, 0.04f)), skin);
        var sleeve = Child(view, "PlayerSleeve", Vector3.Zero);
        // A cube of side one, so the sleeve's local scale is also its size; HeldHand receives the
        // transform.
        Mesh(sleeve, Engine.Rendering.Primitives.PrimitiveMeshes.Box(Vector3.One), cloth);
        var lamp = Child(view, "HandLight", new Vector3(0.1f, 0.14f, 0.38f));
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.9f, 0.78f);
        light.Intensity = 1.1f;
        light.Range = 0.85f;
        var hand = player.AddComponent<HeldHand>();
        hand.View = view.Transform;
        hand.Fist = fist.Transform;
        hand.Sleeve = sleeve.Transform;
        hand.HandLight = light;
    }

    static void Mesh(GameObject go, Mesh mesh, Material material)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
    }

    /// <summary>The glint that sits on the thing looked at; hidden until there is one.</summary>
    static SpriteRenderer Sparkle(GameObject player)
    {
        // Not made through Child, which would put it on the FPS layer.
        var go = new GameObject("LookSparkle") { Layer = LayerMask.IgnoreRaycast };
        go.Transform.SetParent(player.Transform, false);
        var s = go.AddComponent<SpriteRenderer>();
        s.Texture = Art.Textures.GlowTextures.Glint;
        s.Emissive = true;
        // Alpha starts at zero, so the glint is invisible until something raises it.
        s.Color = new Color(1f, 0.92f, 0.75f, 0f);
        return s;
    }

    static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name) { Layer = GameLayers.FPS };
        go.Transform.SetParent(parent.Transform, false);
        // Set after parenting, so the position is read relative to the parent.
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}
