/*
 * Places an object in a parent-child tree, storing local position, rotation and scale and deriving
 * the world values from them. Local setters end in MarkDirty, which flags the whole subtree;
 * LocalToWorld then rebuilds its matrix on the next read, asking the parent for its own first.
 * World setters convert into the parent's space and go through the local ones. SetParent and
 * DetachForDestroy keep _parent and the parent's _children in step, which the tree walks rely on.
 */
namespace Nightlatch.Engine.Core;

/// <summary>Placement of an object: local position, rotation and scale under an optional parent.</summary>
public sealed class Transform : Component
{
    readonly List<Transform> _children = new();
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Transform? _parent;
    Matrix4x4 _world = Matrix4x4.Identity;
    /// <summary>
    /// True while _world is out of date. Under a dirty parent the children are dirty too, because
    /// marking runs down the tree and a rebuild brings the parent up to date first.
    /// </summary>
    bool _dirty = true;

    /// <summary>Rises whenever any transform changes; systems compare it to skip work.</summary>
    public static long GlobalVersion { get; private set; }

    /// <summary>Rises whenever this transform's world placement changes (its own or a parent's).</summary>
    public long Version { get; private set; }

    public Transform? Parent => _parent;
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; MarkDirty(); } }
    /// <summary>
    /// Normalised on each write, so rounding drift from repeated Rotate calls does not build up and
    /// distort the matrix.
    /// </summary>
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; MarkDirty(); } }

    public Vector3 LocalEulerAngles
    {
        get => MathEx.ToEuler(_localRotation);
        set => LocalRotation = MathEx.Euler(value);
    }

    /// <summary>Local to world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                // Row vectors meet the leftmost factor first: scale, rotation, translation, then
                // the parent. With scale 2 and position (10, 0, 0), the local point (1, 0, 0)
                // becomes (2, 0, 0), then (12, 0, 0).
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _world = _parent is null ? local : local * _parent.LocalToWorld;
                _dirty = false;
            }
            return _world;
        }
    }

    /// <summary>
    /// A matrix without an inverse, such as one with a zero scale axis, yields identity, so
    /// InverseTransformPoint then returns its input unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get { var m = LocalToWorld; return new Vector3(m.M41, m.M42, m.M43); }
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // Built from the rotations alone, not from the matrix, so scale never enters it.
        get => _parent is null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathEx.ToEuler(Rotation);
        set => Rotation = MathEx.Euler(value);
    }

    /// <summary>
    /// Multiplies scales axis by axis and ignores rotation. Under a parent scaled (2, 1, 1), a
    /// child turned 90 degrees about Z reports X as 2, although its X axis lies along the parent's
    /// unscaled Y.
    /// </summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathEx.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        // The shortest turn from world X, not from the present rotation, so any earlier roll is
        // lost.
        set => Rotation = MathEx.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = MathEx.FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocal);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));
    /// <summary>
    /// Leaves out translation but keeps scale, so length can change, unlike TransformDirection,
    /// which only rotates.
    /// </summary>
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, LocalToWorld);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves under a new parent (null for the root); keeps the world placement unless told not to.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == this) return;
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) return; // would make a cycle
        // A destroyed parent counts as none, so the object moves to the root.
        if (parent is not null && parent.IsDestroyed) parent = null;

        // World values and the active state must be read before the links change, as they depend
        // on the old parent.
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;

        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);

        if (worldPositionStays)
        {
            // Fields are written directly, so the single MarkDirty below covers all three and the
            // versions rise once.
            _localPosition = parent is null ? pos : parent.InverseTransformPoint(pos);
            _localRotation = parent is null ? rot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
            var ps = parent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent of scale 2 becomes local scale 3.
            _localScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }
        // Needed even when local values are kept, since the new parent alone can move the object
        // in the world.
        MarkDirty();

        bool nowActive = GameObject.ActiveInHierarchy;
        if (wasActive != nowActive) Context.ActivationChanged(GameObject, nowActive);
    }

    /// <summary>
    /// A near-zero parent scale leaves the value undivided instead of giving a huge or infinite
    /// local scale.
    /// </summary>
    static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-6f ? a : a / b;

    public Transform? Find(string path)
    {
        // Splits at the first slash only: "A/B/C" looks for child "A", which then searches for
        // "B/C". If that fails, a later sibling also named "A" is tried.
        var parts = path.Split('/', 2);
        foreach (var c in _children)
        {
            if (c.GameObject.Name != parts[0] || c.IsDestroyed) continue;
            if (parts.Length == 1) return c;
            var deeper = c.Find(parts[1]);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    /// <summary>Depth-first search of all descendants by name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            // A destroyed child cannot match, but its descendants are still searched.
            if (c.GameObject.Name == name && !c.IsDestroyed) return c;
            var deeper = c.FindDeep(name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? 0;

    public void SetAsLastSibling()
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        _parent._children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(0, this);
    }

    /// <summary>
    /// A Self delta is turned by the world rotation but not scaled, so its length stays in world
    /// units.
    /// </summary>
    public void Translate(Vector3 delta, Space relativeTo = Space.Self)
        => Position += relativeTo == Space.Self ? TransformDirection(delta) : delta;

    /// <summary>Rotates by Euler angles (degrees), about local axes by default.</summary>
    public void Rotate(Vector3 eulerAngles, Space relativeTo = Space.Self)
    {
        var q = MathEx.Euler(eulerAngles);
        // The right-hand factor applies first, so q on the right turns about own axes and q on the
        // left about world axes.
        if (relativeTo == Space.Self) LocalRotation = _localRotation * q;
        else Rotation = q * Rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * MathEx.Deg2Rad);
        if (relativeTo == Space.Self) LocalRotation = _localRotation * q;
        else Rotation = q * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * MathEx.Deg2Rad);
        // Swings the offset from the point: around the origin, 90 degrees about Y takes (1, 0, 0)
        // to (0, 0, -1). The next line turns the object by the same amount.
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);
    public void LookAt(Vector3 point) => LookAt(point, Vector3.UnitY);

    public void LookAt(Vector3 point, Vector3 up)
    {
        var dir = point - Position;
        // A target at this position gives no direction, so the rotation stays.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = MathEx.LookRotation(dir, up);
    }

    /// <summary>
    /// Walks the subtree even where it is already dirty, because Version must rise on each change.
    /// GlobalVersion rises once per call, not once per descendant.
    /// </summary>
    void MarkDirty()
    {
        GlobalVersion++;
        MarkDirtyTree(this);

        static void MarkDirtyTree(Transform t)
        {
            t._dirty = true;
            t.Version++;
            foreach (var c in t._children) MarkDirtyTree(c);
        }
    }

    /// <summary>
    /// Changes the parent's _children, so a caller must not be enumerating that list meanwhile.
    /// This transform's own children stay attached.
    /// </summary>
    internal void DetachForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }
}
