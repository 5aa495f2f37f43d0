using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Cradle.Engine;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent. Right-handed, y up; a figure with the
/// identity rotation faces +z, which is towards a camera placed in front of the scene.
/// </summary>
public sealed class Transform : Component
{
    private Transform? _parent;
    internal readonly List<Transform> children = new();

    // The world placement is read far more often than it changes, so each part is kept once worked out and worked
    // out again only after this transform or one above it has changed. Each is computed exactly as it would be
    // from scratch (the same operations in the same order), so a kept value and a fresh one agree bit for bit.
    [Flags]
    private enum Stale : byte { None = 0, Position = 1, Rotation = 2, Scale = 4, Matrix = 8, All = 15 }

    /// <summary>The local values with the flags every write looks at, side by side in memory (a write touches one line).</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Locals
    {
        public Vector3 position;
        public Stale stale;
        /// <summary>
        /// This transform and every one below it are wholly stale and have been told since their version was last
        /// read, so a change here need not walk the subtree again. Cleared up the parents whenever something below
        /// is worked out or its version read.
        /// </summary>
        public bool subtreeStale;
        public bool inverseStale;
        public Quaternion rotation;
        public Vector3 scale;
        public int version;
    }

    private Locals _l;
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _lossyScale;
    private Quaternion _inverseLocalRotation;
    private Matrix4x4 _matrix;

    internal Transform(GameObject owner)
    {
        gameObject = owner;
        name = owner.name;
        _l.rotation = Quaternion.Identity;
        _l.scale = Vector3.One;
        _l.stale = Stale.All;
        _l.subtreeStale = _l.inverseStale = true;
    }

    public Vector3 localPosition
    {
        get => _l.position;
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        set
        {
            // Already out of date below here: nothing to tell, and nothing to compare.
            if (_l.subtreeStale) { _l.position = value; return; }
            if (Same(value, _l.position)) return;
            _l.position = value;
            MarkSubtree();
        }
    }

    public Quaternion localRotation
    {
        get => _l.rotation;
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        set
        {
            if (_l.subtreeStale) { _l.rotation = value; _l.inverseStale = true; return; }
            if (Same(value, _l.rotation)) return;
            _l.rotation = value;
            _l.inverseStale = true;
            MarkSubtree();
        }
    }

    public Vector3 localScale
    {
        get => _l.scale;
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        set
        {
            // Already out of date below here: nothing to tell, and nothing to compare.
            if (_l.subtreeStale) { _l.scale = value; return; }
            if (Same(value, _l.scale)) return;
            _l.scale = value;
            MarkSubtree();
        }
    }

    /// <summary>
    /// Moves whenever the world placement of this transform may have changed: its own local values, those of a
    /// transform above it, or its parent. Keep a copy and compare it to tell whether anything derived from the
    /// world placement must be built again, instead of walking up the parents.
    /// </summary>
    public int worldVersion
    {
        get
        {
            if (_l.subtreeStale) Seen();
            return _l.version;
        }
    }

    /// <summary>Tells this transform and the ones below it that their world placement is out of date.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void WorldChanged()
    {
        if (!_l.subtreeStale) MarkSubtree();
    }

    private void MarkSubtree()
    {
        _l.subtreeStale = true;
        _l.stale = Stale.All;
        unchecked { _l.version++; }
        foreach (var c in CollectionsMarshal.AsSpan(children))
            if (!c._l.subtreeStale) c.MarkSubtree();
    }

    /// <summary>Something here is up to date again or was looked at: the next change must walk down through here.</summary>
    private void Seen()
    {
        for (var t = this; t is not null && t._l.subtreeStale; t = t._parent) t._l.subtreeStale = false;
    }

    // Bit for bit, so that writing back the value a transform already has changes nothing, while -0 against 0
    // still counts as the change the arithmetic sees.
    private static bool Same(in Vector3 a, in Vector3 b) =>
        Unsafe.As<Vector3, long>(ref Unsafe.AsRef(in a)) == Unsafe.As<Vector3, long>(ref Unsafe.AsRef(in b))
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private static bool Same(in Quaternion a, in Quaternion b) =>
        Unsafe.As<Quaternion, Vector128<int>>(ref Unsafe.AsRef(in a)) == Unsafe.As<Quaternion, Vector128<int>>(ref Unsafe.AsRef(in b));

    public Transform? parent => _parent;
    public int childCount => children.Count;
    public Transform GetChild(int i) => children[i];
    public IReadOnlyList<Transform> Children => children;

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        for (var p = newParent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be its own ancestor.");

        bool wasActive = gameObject.activeInHierarchy;
        Vector3 wp = position; Quaternion wr = rotation; Vector3 ws = lossyScale;
        _parent?.children.Remove(this);
        _parent = newParent;
        newParent?.children.Add(this);
        WorldChanged();
        PhysicsRegistry.BodyLayoutChanged();
        gameObject.RefreshActiveInTree();
        if (worldPositionStays)
        {
            position = wp; rotation = wr;
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
        }
        World.OnReparented(gameObject, wasActive);
    }

    /// <summary>
    /// A zero parent scale cannot be undone, so the value passes through unchanged instead of
    /// becoming infinite or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public Vector3 localEulerAngles
    {
        get => MathUtil.ToEuler(localRotation);
        set => localRotation = MathUtil.FromEuler(value);
    }

    public Vector3 eulerAngles
    {
        get => MathUtil.ToEuler(rotation);
        set => rotation = MathUtil.FromEuler(value);
    }

    /// <summary>Local-to-world matrix (row-vector convention of System.Numerics: v * M).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if ((_l.stale & Stale.Matrix) != 0)
            {
                var m = Matrix4x4.CreateScale(_l.scale) * Matrix4x4.CreateFromQuaternion(_l.rotation) * Matrix4x4.CreateTranslation(_l.position);
                _matrix = _parent is null ? m : m * _parent.localToWorldMatrix;
                Worked(Stale.Matrix);
            }
            return _matrix;
        }
    }

    public Vector3 position
    {
        get
        {
            if ((_l.stale & Stale.Position) != 0)
            {
                _position = _parent is null ? _l.position : _parent.TransformPoint(_l.position);
                Worked(Stale.Position);
            }
            return _position;
        }
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            if ((_l.stale & Stale.Rotation) != 0)
            {
                _rotation = _parent is null ? _l.rotation : Quaternion.Normalize(_parent.rotation * _l.rotation);
                Worked(Stale.Rotation);
            }
            return _rotation;
        }
        set => localRotation = _parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(_parent.rotation) * value);
    }

    public Vector3 lossyScale
    {
        get
        {
            if ((_l.stale & Stale.Scale) != 0)
            {
                var s = _l.scale;
                for (var p = _parent; p is not null; p = p._parent) s *= p._l.scale;
                _lossyScale = s;
                Worked(Stale.Scale);
            }
            return _lossyScale;
        }
    }

    private void Worked(Stale part)
    {
        _l.stale &= ~part;
        if (_l.subtreeStale) Seen();
    }

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    // Note the quaternion product order: in System.Numerics, a * b applies b first... it is the Hamilton product,
    // so parent.rotation * localRotation rotates by localRotation first, then by the parent's rotation.
    public Vector3 TransformPoint(Vector3 p)
    {
        // Each transform up to the root in turn, as a loop: positions are read all the time.
        for (var t = this; t is not null; t = t._parent)
            p = Vector3.Transform(p * t._l.scale, t._l.rotation) + t._l.position;
        return p;
    }

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        if (_parent is not null) p = _parent.InverseTransformPoint(p);
        if (_l.inverseStale)
        {
            _inverseLocalRotation = Quaternion.Inverse(_l.rotation);
            _l.inverseStale = false;
        }
        var v = Vector3.Transform(p - _l.position, _inverseLocalRotation);
        return new Vector3(Div(v.X, _l.scale.X), Div(v.Y, _l.scale.Y), Div(v.Z, _l.scale.Z));
    }

    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);

    public void LookAt(Vector3 worldTarget)
    {
        var dir = worldTarget - position;
        // Within about 0.00001 units there is no usable direction to normalize, so the rotation is
        // kept.
        if (dir.LengthSquared() < 1e-10f) return;
        rotation = MathUtil.LookRotation(dir, Vector3.UnitY);
    }

    public void Translate(Vector3 delta) => position += delta;

    public Transform? Find(string childName)
    {
        foreach (var c in children)
            if (c.gameObject.name == childName) return c;
        return null;
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        _parent.children.Remove(this);
        // Clamped after the removal: with three siblings two remain, so the index may be 0 to 2,
        // and int.MaxValue lands at the end.
        _parent.children.Insert(Math.Clamp(index, 0, _parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public int GetSiblingIndex() => _parent?.children.IndexOf(this) ?? 0;
}
