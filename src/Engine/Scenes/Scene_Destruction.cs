using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Scenes;

public sealed partial class Scene
{
    // Made with room to spare: the first things destroyed in a level go in the middle of a fight.
    private readonly List<GameObject> _destroyQueue = new(16);
    private readonly List<Component> _componentDestroyQueue = new(16);
    private readonly List<DelayedDestroy> _delayed = new(16);

    /// <summary>Destroys an object and its subtree at the end of this frame, or after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void Destroy(GameObject target, float delaySeconds = 0f)
    {
        if (target.IsDestroyed || target.IsDestroyPending)
        {
            return;
        }

        if (delaySeconds > 0f)
        {
            _delayed.Add(new DelayedDestroy(target, null, Host.Time.TimeAsDouble + delaySeconds));
            return;
        }

        target.IsDestroyPending = true;
        _destroyQueue.Add(target);
    }

    public void Destroy(Component target, float delaySeconds = 0f)
    {
        if (target.IsDestroyed || target.IsDestroyPending)
        {
            return;
        }

        if (delaySeconds > 0f)
        {
            _delayed.Add(new DelayedDestroy(null, target, Host.Time.TimeAsDouble + delaySeconds));
            return;
        }

        target.IsDestroyPending = true;
        _componentDestroyQueue.Add(target);
    }

    /// <summary>The deferred destruction step of the frame.</summary>
    internal void ProcessDestroys()
    {
        var now = Host.Time.TimeAsDouble;
        for (var i = _delayed.Count - 1; i >= 0; i--)
        {
            var delayed = _delayed[i];
            if (delayed.DueTime > now)
            {
                continue;
            }

            _delayed.RemoveAt(i);
            if (delayed.Object is not null)
            {
                Destroy(delayed.Object);
            }
            else if (delayed.Component is not null)
            {
                Destroy(delayed.Component);
            }
        }

        // OnDestroy may destroy more; those go in this pass too.
        for (var i = 0; i < _componentDestroyQueue.Count; i++)
        {
            var component = _componentDestroyQueue[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            component.DestroyNow();
            component.GameObject.RemoveComponent(component);
            _anyDestroyed = true;
        }

        _componentDestroyQueue.Clear();
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            DestroyNow(_destroyQueue[i]);
        }

        _destroyQueue.Clear();
        CompactIfNeeded();
    }

    /// <summary>Destroys every object of the scene at once: the scene is being unloaded.</summary>
    internal void TearDown()
    {
        foreach (var root in RootTransforms.ToArray())
        {
            DestroyNow(root.GameObject);
        }

        _destroyQueue.Clear();
        _componentDestroyQueue.Clear();
        _delayed.Clear();
        _startQueue.Clear();
        IsLive = false;
        CompactIfNeeded();
    }

    private void DestroyNow(GameObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        target.Transform.DetachFromParentForDestroy();
        DestroySubtree(target);
        _anyDestroyed = true;
    }

    // Snapshots in reused scratch arrays: soldiers die and objects go in the middle of a fight.
    private static void DestroySubtree(GameObject target)
    {
        var components = target.Components;
        var count = components.Count;
        var snapshot = SnapshotBuffers<Component>.RentCopyOf(components);
        try
        {
            for (var i = 0; i < count; i++)
            {
                snapshot[i].DestroyNow();
            }
        }
        finally
        {
            SnapshotBuffers<Component>.Return(snapshot, count);
        }

        target.IsDestroyed = true;
        var children = target.Transform.Children;
        var childCount = children.Count;
        var childSnapshot = SnapshotBuffers<Transform>.RentCopyOf(children);
        try
        {
            for (var i = 0; i < childCount; i++)
            {
                DestroySubtree(childSnapshot[i].GameObject);
            }
        }
        finally
        {
            SnapshotBuffers<Transform>.Return(childSnapshot, childCount);
        }
    }

    private readonly record struct DelayedDestroy(GameObject? Object, Component? Component, double DueTime);
}
