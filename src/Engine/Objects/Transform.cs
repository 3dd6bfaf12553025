/*
 * Keeps an object's pose as local position, rotation and scale, and works out the world matrix and
 * rotation only when they are read. Local setters store a value and call MarkDirty, which flags
 * this transform and its descendants; the next read of LocalToWorldMatrix or Rotation runs
 * Refresh, which brings the ancestors up to date first. World setters convert into the parent's
 * space and end in the local setters, so the local fields are the source and the world fields only
 * a cache. Code that writes a local field directly must call MarkDirty too, or readers may get the
 * old pose.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;

namespace FrontlineDelta.Engine.Objects;

/// <summary>
/// Position, rotation and scale of one object relative to its parent, and the
/// parent/children hierarchy. World values are derived lazily from a cached
/// local-to-world matrix that is invalidated for the whole subtree on change.
/// </summary>
public sealed partial class Transform
{
    /// <summary>
    /// List order is sibling order. Children hands out this same list, not a copy, so a foreach
    /// over it throws if a child is added or removed on the way.
    /// </summary>
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    /// <summary>
    /// Valid only while _dirty is false, as is _worldRotation; read both through their properties,
    /// which call Refresh.
    /// </summary>
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;

    internal Transform(GameObject owner)
    {
        GameObject = owner;
    }

    public GameObject GameObject { get; }

    /// <summary>Grows every time this transform's world pose may have changed; lets caches skip unchanged objects.</summary>
    public int ChangeStamp { get; private set; }

    public Transform? Parent
    {
        get => _parent;
        // Keeps the world pose and so rewrites the local values; call SetParent with false to keep
        // the local values instead.
        set => SetParent(value, worldPositionStays: true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }

            return t;
        }
    }

    public int ChildCount => _children.Count;

    public IReadOnlyList<Transform> Children => _children;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalised so that rounding from many small rotations cannot add up to a quaternion
            // that also scales.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }

        // World rotation is parent * local, so the local part is the parent's inverse times the
        // value; quaternion products depend on order, so the factors cannot be swapped.
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>World scale, ignoring any skew that rotated parents with non-uniform scale would add.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        // Built from the world X axis and the value alone, so the previous rotation, with any roll
        // about that axis, is replaced.
        set => Rotation = Rotations.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Rotations.FromToRotation(Vector3.UnitY, value);
    }

    /// <summary>Row-vector matrix (v * M) from this object's space to world space.</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>
    /// Inverted again on each read, so keep the result when converting many points. A scale with a
    /// zero component has no inverse; the identity is returned then, and InverseTransformPoint
    /// gives its input back unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    /// <summary>Rotates a direction into world space; scale does not affect it.</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) =>
        Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>Transforms a vector by rotation and scale, without translation.</summary>
    public Vector3 TransformVector(Vector3 localVector) => Vector3.TransformNormal(localVector, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 worldVector) => Vector3.TransformNormal(worldVector, WorldToLocalMatrix);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// A Self translation is turned by the world rotation but not scaled: after a 90 degree turn
    /// about Y, (0, 0, 1) moves the object one world unit along +X, whatever its scale.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    /// <summary>Rotates by Euler angles about the object's own axes (default) or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var delta = Rotations.Euler(eulerDegrees);
        if (relativeTo == Space.Self)
        {
            // In a quaternion product the right factor acts first, so delta on the right turns
            // about the object's own axes, and delta on the left, as below, about the world's.
            LocalRotation = _localRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    public void Rotate(float xDegrees, float yDegrees, float zDegrees, Space relativeTo = Space.Self) =>
        Rotate(new Vector3(xDegrees, yDegrees, zDegrees), relativeTo);

    public void Rotate(Vector3 axis, float angleDegrees, Space relativeTo = Space.Self)
    {
        // Normalising a zero axis would give NaN and spoil the pose, so axes shorter than about
        // 1e-6 are ignored.
        if (axis.LengthSquared() < 1e-12f)
        {
            return;
        }

        var delta = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angleDegrees * Rotations.Deg2Rad);
        if (relativeTo == Space.Self)
        {
            LocalRotation = _localRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angleDegrees)
    {
        if (axis.LengthSquared() < 1e-12f)
        {
            return;
        }

        var delta = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angleDegrees * Rotations.Deg2Rad);
        // Swings the offset from the pivot, then turns the object by the same delta so it keeps
        // its facing relative to the pivot. About the origin and +Y, 90 degrees takes (0, 0, 2) to
        // (2, 0, 0).
        Position = point + Vector3.Transform(Position - point, delta);
        Rotation = delta * Rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - Position;
        // A target at the object's own position gives no direction, so the rotation is left as it
        // was.
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = Rotations.LookRotation(direction, worldUp);
        }
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        // Vectors are rows, so the leftmost factor applies first: scale, then rotation, then
        // translation. The parent's matrix therefore goes on the right below.
        var local = Matrix4x4.CreateScale(_localScale)
            * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * _parent.LocalToWorldMatrix;
            // Composed from rotations rather than extracted from the matrix, where scale is mixed
            // in. Reading the parent's properties also refreshes it, which keeps the ancestors of
            // a clean transform clean.
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }

        _dirty = false;
    }

    private void MarkDirty()
    {
        // A clean transform has clean ancestors, so a dirty one already has dirty descendants.
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        // Counts changes from clean to dirty, not writes: three setter calls with no world read
        // between them raise the stamp at most once.
        ChangeStamp++;
        foreach (var child in _children)
        {
            child.MarkDirty();
        }
    }
}
