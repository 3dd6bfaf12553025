using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.Timing;

namespace FrontlineDelta.Engine.Objects;

/// <summary>
/// Base of every behaviour attached to a <see cref="GameObject"/>.
/// <para>
/// Lifecycle, in order: <see cref="Awake"/> once, the first time the object is active in the
/// hierarchy of a live scene (even if the component is disabled); <see cref="OnEnable"/> each time
/// the component becomes enabled and active; <see cref="Start"/> once, before its first
/// <see cref="Update"/>; then <see cref="Update"/> and <see cref="LateUpdate"/> every frame while
/// enabled and active; <see cref="OnDisable"/> when it stops being so; <see cref="OnDestroy"/>
/// once when destroyed, if it had woken up. <see cref="OnApplicationQuit"/> runs on every
/// component of the live scene when the game quits, before the scene is torn down.
/// </para>
/// Deactivating the object ends the routines the component started; disabling only the
/// component does not.
/// </summary>
public abstract partial class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (!IsAwake || IsDestroyed || !GameObject.ActiveInHierarchy || !GameObject.Scene.IsLive)
            {
                return;
            }

            if (value)
            {
                EnableNow();
            }
            else
            {
                DisableNow();
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    public bool IsDestroyed { get; private set; }

    internal bool IsAwake { get; private set; }

    internal bool IsStarted { get; private set; }

    internal bool IsStartQueued { get; set; }

    internal bool IsDestroyPending { get; set; }

    private bool IsEnableCalled { get; set; }

    /// <summary>The host running this component's scene.</summary>
    protected GameHost Host => GameObject.Scene.Host;

    protected GameTime Time => Host.Time;

    protected InputState Input => Host.Input;

    protected Log Log => Host.Log;

    protected SceneManager Scenes => Host.Scenes;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    // The engine's entry points into the protected callbacks.
    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallApplicationQuit() => OnApplicationQuit();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    public override string ToString() => _gameObject is null ? GetType().Name : $"{GetType().Name} on '{_gameObject.Name}'";

    internal void Bind(GameObject owner)
    {
        if (_gameObject is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{_gameObject.Name}'.");
        }

        _gameObject = owner;
    }

    /// <summary>Called when the object becomes active in a live scene, or the component is added to such an object.</summary>
    internal void Activate()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (!IsAwake)
        {
            IsAwake = true;
            // Called directly: objects made with the level and woken in the middle of a fight (a fallen soldier's body) must not allocate.
            try
            {
                Awake();
            }
            catch (Exception ex)
            {
                Host.ReportException(this, nameof(Awake), ex);
            }

            if (IsDestroyed || !GameObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (_enabled)
        {
            EnableNow();
        }
    }

    /// <summary>Called when the object stops being active in the hierarchy.</summary>
    internal void Deactivate()
    {
        DisableNow();
        Host.Routines.StopAllOwnedBy(this);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        DisableNow();
        Host.Routines.StopAllOwnedBy(this);
        IsDestroyed = true;
        if (IsAwake)
        {
            // Called directly: a delegate per component would allocate whenever something is destroyed mid-fight.
            try
            {
                OnDestroy();
            }
            catch (Exception ex)
            {
                Host.ReportException(this, nameof(OnDestroy), ex);
            }
        }
    }

    internal void MarkStarted() => IsStarted = true;

    /// <summary>Puts a cloned component back to the state of a never-attached one.</summary>
    internal void ResetForClone()
    {
        _gameObject = null;
        IsAwake = false;
        IsStarted = false;
        IsStartQueued = false;
        IsDestroyPending = false;
        IsEnableCalled = false;
        IsDestroyed = false;
    }

    private void EnableNow()
    {
        if (IsEnableCalled)
        {
            return;
        }

        IsEnableCalled = true;
        // Called directly rather than through a delegate: objects shown and hidden often (muzzle flashes) must not allocate.
        try
        {
            OnEnable();
        }
        catch (Exception ex)
        {
            Host.ReportException(this, nameof(OnEnable), ex);
        }

        if (!IsStarted && !IsStartQueued && !IsDestroyed)
        {
            GameObject.Scene.QueueStart(this);
        }
    }

    private void DisableNow()
    {
        if (!IsEnableCalled)
        {
            return;
        }

        IsEnableCalled = false;
        try
        {
            OnDisable();
        }
        catch (Exception ex)
        {
            Host.ReportException(this, nameof(OnDisable), ex);
        }
    }
}
