using Nightlatch.Content.Art.Textures;
using Nightlatch.Engine.Rendering;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Core;

namespace Nightlatch.Content.LevelKit;

/// <summary>
/// A soft dark disc on the ground under a character or a loose item, so nothing seems to float. It
/// follows its owner over the ground below it (a ray down each frame), lies flat whatever the owner's
/// tilt, and fades as the owner rises from the floor.
/// </summary>
public sealed class BlobShadow : Behaviour
{
    /// <summary>Whose shadow this is; the shadow itself is not a child, so it never tilts or turns with it.</summary>
    public Transform? Owner;
    public float Radius = 0.4f;
    /// <summary>Height above the ground at which the shadow has faded out.</summary>
    public float FadeHeight = 2.5f;
    /// <summary>The owner's origin is at its feet (characters): with no floor found below, the shadow lies there.</summary>
    public bool RootAtFeet = true;
    /// <summary>
    /// Past this distance from the camera (metres) the shadow is a smear a few pixels high: it is left
    /// out, which spares a draw of its own for each figure of a crowd far across a hall.
    /// </summary>
    public const float DrawDistance = 24f;

    static Material? _material;
    MeshRenderer? _renderer;
    Material? _own;

    static Material Shared => _material ??= new Material("BlobShadow") { Texture = GlowTextures.Blob, Color = Color.White, Unlit = true, Transparent = true };

    /// <summary>Gives the owner a shadow of the radius given (a separate object in the owner's scene).</summary>
    public static BlobShadow Under(GameObject owner, float radius)
    {
        var go = new GameObject(owner.Name + " shadow") { Layer = LayerMask.IgnoreRaycast };
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Disc;
        r.Material = Shared;
        var s = go.AddComponent<BlobShadow>();
        s.Owner = owner.Transform;
        s.Radius = radius;
        s._renderer = r;
        go.Transform.Position = owner.Transform.Position;
        return s;
    }

    static Mesh? _disc;

    /// <summary>A unit square facing up whose uvs span the whole blob picture.</summary>
    static Mesh Disc => _disc ??= BuildDisc();

    static Mesh BuildDisc()
    {
        var b = new MeshBuilder();
        b.Quad(new(-1, 0, -1), new(1, 0, -1), new(1, 0, 1), new(-1, 0, 1), Vector3.UnitY,
            new(0, 1), new(1, 1), new(1, 0), new(0, 0));
        return b.Build("blob");
    }

    public override void LateUpdate()
    {
        if (Owner is null || Owner.GameObject.IsDestroyed) { Destroy(GameObject); return; }
        bool shown = Owner.GameObject.ActiveInHierarchy && !FarFromCamera(Owner.Position);
        if (!shown)
        {
            if (_renderer is not null) _renderer.Enabled = false;
            return;
        }
        var from = Owner.Position + new Vector3(0, 0.3f, 0);
        float height = 0f;
        Vector3 ground = Owner.Position;
        if (Physics.Raycast(from, -Vector3.UnitY, out var hit, FadeHeight + 0.3f, GroundMask))
        {
            ground = hit.Point;
            height = MathF.Max(0f, Owner.Position.Y - hit.Point.Y);
        }
        else if (!RootAtFeet) shown = false;
        if (_renderer is not null) _renderer.Enabled = shown;
        if (!shown) return;
        Transform.Position = ground + new Vector3(0, 0.015f, 0);
        Transform.Rotation = Quaternion.Identity;
        float k = Math.Clamp(1f - height / FadeHeight, 0f, 1f);
        float size = Radius * (0.7f + 0.3f * k);
        Transform.LocalScale = new Vector3(size, 1f, size);
        if (_renderer is not null && k < 0.999f)
        {
            _own ??= new Material("BlobShadow") { Texture = GlowTextures.Blob, Unlit = true, Transparent = true };
            _own.Color = new Color(1, 1, 1, k);
            _renderer.Material = _own;
        }
        else if (_renderer is not null) _renderer.Material = Shared;
    }

    static bool FarFromCamera(Vector3 at)
        => RenderWorld.Current.ActiveCamera is { } cam && Vector3.DistanceSquared(cam.Transform.Position, at) > DrawDistance * DrawDistance;

    /// <summary>Floors and ground only: not the player, nor other shadows and glows.</summary>
    static int GroundMask => LayerMask.AllBut(GameLayers.FPS, LayerMask.IgnoreRaycast);
}
