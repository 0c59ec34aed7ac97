using Nightlatch.Engine.Rendering;

namespace Nightlatch.Game.Core;

/// <summary>
/// The player's own hand and sleeve round whatever the hand holds, and a soft light on them so they
/// read in a dark room. Each frame the fist goes to the held item's grip (the end nearest the player
/// and lowest in the view, where a hand coming from the lower right takes it) and the sleeve runs from
/// there out of the lower right of the picture. Nothing held, an item still flying in, or the backpack
/// open: the hand and its light are off. The parts are built by the player's template.
/// </summary>
public sealed class HeldHand : Behaviour
{
    /// <summary>Where the arm comes from, in the view's space: below, right and just behind the eye.</summary>
    public static readonly Vector3 Shoulder = new(0.42f, -0.5f, -0.05f);
    /// <summary>How far the fist's middle sits from the grip, towards the shoulder.</summary>
    public const float FistBack = 0.035f;
    /// <summary>The share of the way from the grip's corner to the item's middle where the fist closes.</summary>
    public const float GripInset = 0.3f;

    public Transform? View;
    public Transform? Fist;
    public Transform? Sleeve;
    public Light? HandLight;
    /// <summary>Thickness of the sleeve; its length follows the arm.</summary>
    public float SleeveWidth = 0.095f;

    readonly List<MeshRenderer> _renderers = new();
    GameObject? _held;
    bool _shown = true;

    /// <summary>True while the hand is drawn.</summary>
    public bool Shown => _shown;

    public override void Start()
    {
        View ??= GetComponentInChildren<Camera>()?.Transform;
        Show(false);
    }

    public override void LateUpdate()
    {
        var item = HeldItem();
        if (item != _held)
        {
            _held = item;
            _renderers.Clear();
            if (item is not null) _renderers.AddRange(item.GetComponentsInChildren<MeshRenderer>());
        }
        if (item is null || View is null || Fist is null || Sleeve is null || !Grip(out var grip))
        {
            Show(false);
            return;
        }
        Place(grip);
        Show(true);
    }

    /// <summary>The item in the hand once it has arrived there, or null.</summary>
    GameObject? HeldItem()
    {
        if (VariblesGlobal.ShowBackPack || VariblesGlobal.PlayerHide) return null;
        var item = VariblesGlobal.SelectObject_gm;
        if (!item || View is null) return null;
        for (var t = item!.Transform.Parent; t is not null; t = t.Parent)
            if (t == View) return item;
        return null;
    }

    /// <summary>The grip in the view's space: the corner of the item's parts nearest the shoulder, drawn in towards its middle.</summary>
    bool Grip(out Vector3 grip)
    {
        grip = default;
        bool any = false;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        float best = float.MaxValue;
        Vector3 corner = default;
        foreach (var r in _renderers)
        {
            if (r.IsDestroyed || !r.IsVisible) continue;
            var b = r.Mesh!.Bounds;
            var toView = r.Transform.LocalToWorld * View!.WorldToLocal;
            for (int i = 0; i < 8; i++)
            {
                var p = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
                var v = Vector3.Transform(p, toView);
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
                float d = Vector3.DistanceSquared(v, Shoulder);
                if (d < best) { best = d; corner = v; }
                any = true;
            }
        }
        if (!any) return false;
        grip = Vector3.Lerp(corner, (min + max) * 0.5f, GripInset);
        return true;
    }

    void Place(Vector3 grip)
    {
        var toShoulder = Shoulder - grip;
        float length = toShoulder.Length();
        if (length < 1e-3f) return;
        var dir = toShoulder / length;
        // The arm's own forward runs from the shoulder to the fist.
        var turn = MathEx.LookRotation(-dir, Vector3.UnitY);
        Fist!.LocalPosition = grip + dir * FistBack;
        Fist.LocalRotation = turn;
        float sleeve = MathF.Max(0.05f, length - FistBack * 2.2f);
        Sleeve!.LocalPosition = grip + dir * (FistBack * 2.2f + sleeve * 0.5f);
        Sleeve.LocalRotation = turn;
        Sleeve.LocalScale = new Vector3(SleeveWidth, SleeveWidth, sleeve);
    }

    void Show(bool shown)
    {
        if (shown == _shown) return;
        _shown = shown;
        Fist?.GameObject.SetActive(shown);
        Sleeve?.GameObject.SetActive(shown);
        if (HandLight is not null) HandLight.Enabled = shown;
    }
}
