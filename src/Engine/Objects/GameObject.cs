using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Engine.Objects;

/// <summary>
/// A named object in a scene: a transform, a set of components, an active flag, a tag and a layer.
/// It is active in the hierarchy when it and all its parents are active; only then do its
/// components receive lifecycle calls, and they wake up the first time that happens.
/// </summary>
public sealed partial class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private int _layer;

    /// <summary>Creates an object at the root of <paramref name="scene"/>, or under <paramref name="parent"/>.</summary>
    public GameObject(string name, Scene scene, Transform? parent = null)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        scene.Register(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            RefreshActiveInHierarchy();
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => _layer;
        set
        {
            Layers.Validate(value);
            _layer = value;
        }
    }

    public Transform Transform { get; }

    public Scene Scene { get; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Set once the object has been destroyed; a destroyed object must not be used.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool IsDestroyPending { get; set; }

    /// <summary>
    /// Whether the object is destroyed or will be at the end of this frame, itself or through a parent:
    /// what outlives it (a tween, a pending callback) should stop now rather than touch it once more.
    /// </summary>
    public bool IsDestroyedOrPending
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.GameObject.IsDestroyed || t.GameObject.IsDestroyPending)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Activates or deactivates this object. Components of objects that become active in the
    /// hierarchy wake up (first time), are enabled and will start before their first update;
    /// those that become inactive are disabled and their routines end.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }

        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        }

        return Attach((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>Attaches an already constructed component (the way builders wire fields before the scene starts).</summary>
    public T Add<T>(T component)
        where T : Component => (T)Attach(component);

    internal void OnParentChanged() => RefreshActiveInHierarchy();

    internal void RemoveComponent(Component component) => _components.Remove(component);

    private Component Attach(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        }

        component.Bind(this);
        _components.Add(component);
        Scene.OnComponentAdded(component);
        if (_activeInHierarchy && Scene.IsLive)
        {
            component.Activate();
        }

        return component;
    }

    private void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var now = _activeSelf && (parent is null || parent.GameObject._activeInHierarchy);
        if (now == _activeInHierarchy)
        {
            return;
        }

        _activeInHierarchy = now;
        if (Scene.IsLive && !NotifyComponents(now))
        {
            // A callback flipped the object back; its own call has handled the rest.
            return;
        }

        // Snapshots reuse scratch arrays: showing and hiding objects (muzzle flashes) happens every few frames.
        var children = Transform.Children;
        var count = children.Count;
        var snapshot = SnapshotBuffers<Transform>.RentCopyOf(children);
        try
        {
            for (var i = 0; i < count; i++)
            {
                snapshot[i].GameObject.RefreshActiveInHierarchy();
            }
        }
        finally
        {
            SnapshotBuffers<Transform>.Return(snapshot, count);
        }
    }

    /// <summary>Activates or deactivates each component of a snapshot (a callback may add or remove some); false if a callback flipped the object back.</summary>
    private bool NotifyComponents(bool now)
    {
        var count = _components.Count;
        var snapshot = SnapshotBuffers<Component>.RentCopyOf(_components);
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (now)
                {
                    snapshot[i].Activate();
                }
                else
                {
                    snapshot[i].Deactivate();
                }

                if (_activeInHierarchy != now)
                {
                    return false;
                }
            }
        }
        finally
        {
            SnapshotBuffers<Component>.Return(snapshot, count);
        }

        return true;
    }

    /// <summary>Runs the wake-up of every active object below and including this one, parents first.</summary>
    internal void ActivateTree()
    {
        if (!_activeInHierarchy || IsDestroyed)
        {
            return;
        }

        foreach (var component in _components.ToArray())
        {
            component.Activate();
        }

        foreach (var child in Transform.Children.ToArray())
        {
            child.GameObject.ActivateTree();
        }
    }

    public override string ToString() => $"GameObject '{Name}'";
}
