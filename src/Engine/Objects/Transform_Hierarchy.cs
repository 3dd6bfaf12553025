using System.Numerics;

namespace FrontlineDelta.Engine.Objects;

public sealed partial class Transform
{
    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// Makes room for <paramref name="count"/> children, so children that arrive during play (the body a
    /// fallen soldier leaves beside his squad) do not grow the list in the middle of a fight.
    /// </summary>
    public void ReserveChildren(int count) => _children.EnsureCapacity(count);

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (or to the scene root).
    /// With <paramref name="worldPositionStays"/> the world pose is kept; without it the local values are.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, _parent))
        {
            return;
        }

        if (parent is not null)
        {
            if (parent == this || parent.IsChildOf(this))
            {
                throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own descendant '{parent.GameObject.Name}'.");
            }

            if (parent.GameObject.Scene != GameObject.Scene)
            {
                throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under '{parent.GameObject.Name}' of another scene.");
            }
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        if (_parent is null)
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }
        else
        {
            _parent._children.Remove(this);
        }

        _parent = parent;
        if (parent is null)
        {
            GameObject.Scene.AddRoot(GameObject);
        }
        else
        {
            parent._children.Add(this);
        }

        _dirty = false;
        MarkDirty();
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                SafeDivide(scale.X, parentScale.X),
                SafeDivide(scale.Y, parentScale.Y),
                SafeDivide(scale.Z, parentScale.Z));
        }

        GameObject.OnParentChanged();
    }

    /// <summary>True if this transform is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    public int GetSiblingIndex()
    {
        var siblings = _parent?._children ?? GameObject.Scene.RootTransforms;
        return siblings.IndexOf(this);
    }

    /// <summary>Moves this transform to <paramref name="index"/> among its siblings (clamped), which sets drawing order in UI.</summary>
    public void SetSiblingIndex(int index)
    {
        var siblings = _parent?._children ?? GameObject.Scene.RootTransforms;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by name; a path such as "Panel/Button" walks one level per segment.</summary>
    public Transform? Find(string path)
    {
        // Segments are read in place: a lookup during play (a fallen soldier's model) makes no strings.
        var current = this;
        var whole = path.AsSpan();
        foreach (var range in whole.Split('/'))
        {
            var segment = whole[range];
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (segment.SequenceEqual(child.GameObject.Name))
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    internal void DetachFromParentForDestroy()
    {
        if (_parent is null)
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }
        else
        {
            _parent._children.Remove(this);
        }
    }

    private static float SafeDivide(float value, float by) => MathF.Abs(by) < 1e-12f ? value : value / by;
}
