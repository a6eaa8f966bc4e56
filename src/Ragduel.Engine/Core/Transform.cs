using System.Numerics;

namespace Ragduel.Engine;

/// <summary>
/// Position, rotation about z and scale of an object, relative to its parent.
/// </summary>
/// <remarks>
/// Units: world units and degrees, counter-clockwise positive. The z of a position is depth only (larger z is
/// farther from the camera); physics ignores it. World values are computed from the parent chain on demand and kept
/// until a local value on the chain changes.
/// </remarks>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    // World values as last computed, each valid until a write to this transform or one above it; they are computed
    // exactly as without the cache. _knownBelow: this transform or one below it holds a value (then so do the flags of
    // every transform above it), so forgetting stops where nothing below is held.
    private bool _positionKnown, _rotationKnown, _scaleKnown, _matrixKnown, _knownBelow;
    private Matrix3x2 _localToWorld;
    private Vector3 _worldPosition;
    private float _worldRotation;
    private Vector3 _lossyScale;

    internal Transform(GameObject owner) => GameObject = owner;

    /// <summary>The object this transform belongs to.</summary>
    public GameObject GameObject { get; }

    /// <summary>The parent transform, or null for a root object.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The children in order.</summary>
    public ReadOnlyItems<Transform> Children => new(_children);

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Raised (for physics) whenever this transform's own values are written by code.</summary>
    internal int WriteCount;

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; Changed(); } }

    /// <summary>Local rotation about z in degrees.</summary>
    public float LocalRotation { get => _localRotation; set { _localRotation = value; Changed(); } }

    public Vector3 LocalScale { get => _localScale; set { _localScale = value; Changed(); } }

    /// <summary>World position (z carries depth).</summary>
    public Vector3 Position
    {
        get
        {
            if (!_positionKnown)
            {
                _worldPosition = Parent is null ? _localPosition : Parent.TransformPoint(_localPosition);
                _positionKnown = true;
                Remember();
            }
            return _worldPosition;
        }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get
        {
            if (!_rotationKnown)
            {
                _worldRotation = Parent is null ? _localRotation : Parent.TransformAngle(_localRotation);
                _rotationKnown = true;
                Remember();
            }
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Parent.InverseTransformAngle(value);
    }

    /// <summary>A local value was written: counts the write and forgets the world values here and below.</summary>
    private void Changed()
    {
        WriteCount++;
        Forget();
    }

    private void Forget()
    {
        if (!_knownBelow) return;
        _knownBelow = _positionKnown = _rotationKnown = _scaleKnown = _matrixKnown = false;
        PoseVersion++;
        for (int i = 0; i < _children.Count; i++) _children[i].Forget();
    }

    private void Remember()
    {
        for (var t = this; t is not null && !t._knownBelow; t = t.Parent) t._knownBelow = true;
    }

    /// <summary>
    /// Raised whenever world values computed here are forgotten (a write to this transform or one above it): a world
    /// shape built from <see cref="LocalToWorld"/> at one version holds until the version changes.
    /// </summary>
    internal int PoseVersion;

    /// <summary>Local units to world units, the product of the local maps up the chain (kept like the world values).</summary>
    /// <remarks>Multiplied from this transform up, in the same order as ever, so the result is bit for bit the same.</remarks>
    internal Matrix3x2 LocalToWorld
    {
        get
        {
            if (!_matrixKnown)
            {
                var m = Matrix3x2.Identity;
                for (var t = this; t is not null; t = t.Parent) m *= PhysicsBackend.PoseMath.LocalToParent(t);
                _localToWorld = m;
                _matrixKnown = true;
                Remember();
            }
            return _localToWorld;
        }
    }

    /// <summary>World rotation in 0..360, the way an editor shows Euler angles.</summary>
    public float EulerAnglesZ { get { float r = Rotation % 360f; return r < 0 ? r + 360f : r; } }

    /// <summary>The z component of the world rotation as a unit quaternion: sin(angle / 2).</summary>
    public float QuaternionZ => MathF.Sin(Rotation * Mathf.Deg2Rad * 0.5f);

    /// <summary>The product of the scales up the parent chain (x, y, z).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (!_scaleKnown)
            {
                _lossyScale = Parent is null ? _localScale : Parent.LossyScale * _localScale;
                _scaleKnown = true;
                Remember();
            }
            return _lossyScale;
        }
    }

    /// <summary>World direction of the local x axis.</summary>
    public Vector2 Right => Mathf.Rotate(Vector2.UnitX, Rotation);

    /// <summary>World direction of the local y axis.</summary>
    public Vector2 Up => Mathf.Rotate(Vector2.UnitY, Rotation);

    /// <summary>Local point to world point.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = new Vector2(local.X * _localScale.X, local.Y * _localScale.Y);
        var p = Mathf.Rotate(scaled, _localRotation) + new Vector2(_localPosition.X, _localPosition.Y);
        var here = new Vector3(p.X, p.Y, local.Z * _localScale.Z + _localPosition.Z);
        return Parent is null ? here : Parent.TransformPoint(here);
    }

    /// <summary>World point to local point.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent is null ? world : Parent.InverseTransformPoint(world);
        var d = Mathf.Rotate(new Vector2(inParent.X - _localPosition.X, inParent.Y - _localPosition.Y), -_localRotation);
        return new Vector3(
            _localScale.X == 0 ? 0 : d.X / _localScale.X,
            _localScale.Y == 0 ? 0 : d.Y / _localScale.Y,
            _localScale.Z == 0 ? 0 : (inParent.Z - _localPosition.Z) / _localScale.Z);
    }

    /// <summary>Local direction to world direction (rotation and scale, no translation).</summary>
    public Vector2 TransformDirection(Vector2 local) => Mathf.Rotate(local, Rotation);

    private bool Mirrored => (_localScale.X < 0) != (_localScale.Y < 0);

    private float TransformAngle(float local)
    {
        float a = Mirrored ? _localRotation - local : _localRotation + local;
        return Parent is null ? a : Parent.TransformAngle(a);
    }

    private float InverseTransformAngle(float world)
    {
        float inParent = Parent is null ? world : Parent.InverseTransformAngle(world);
        return Mirrored ? _localRotation - inParent : inParent - _localRotation;
    }

    /// <summary>Moves this transform under <paramref name="parent"/> (null for root).</summary>
    /// <param name="parent">The new parent.</param>
    /// <param name="worldPositionStays">Keep the world pose (true) or the local values (false).</param>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{GameObject.Name} cannot be parented under its own descendant.");
        var worldPos = Position;
        var worldRot = Rotation;
        var lossy = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(ps.X == 0 ? 0 : lossy.X / ps.X, ps.Y == 0 ? 0 : lossy.Y / ps.Y, ps.Z == 0 ? 0 : lossy.Z / ps.Z);
        }
        Changed();
        GameObject.OnParentChanged();
    }

    /// <summary>The direct child named <paramref name="name"/>, or a path "a/b" of names; null if none.</summary>
    public Transform? Find(string name)
    {
        int slash = name.IndexOf('/');
        string head = slash < 0 ? name : name[..slash];
        foreach (var c in _children)
            if (c.GameObject.Name == head)
                return slash < 0 ? c : c.Find(name[(slash + 1)..]);
        return null;
    }

    /// <summary>True if this transform is <paramref name="other"/> or below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent) if (t == other) return true;
        return false;
    }

    /// <summary>The top of the parent chain.</summary>
    public Transform Root { get { var t = this; while (t.Parent is not null) t = t.Parent; return t; } }

    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        Forget();
    }
}
