/*
 * Keeps one scene's objects and components in flat lists and runs the lifecycle passes from them.
 * SceneManager creates the scene, lets the definition build into it, then calls GoLive, which
 * activates the trees. Components arrive through OnComponentAdded, and those handed to QueueStart
 * wait for RunStarts; RunUpdates and RunLateUpdates pass over a component until it is marked
 * started. Destroyed entries stay in the lists, flagged, until CompactIfNeeded drops them, so
 * searches and passes have to test flags.
 */
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Scenes;

/// <summary>
/// The objects of one loaded scene and the per-frame passes over their components.
/// A scene is built while not yet live (components get no callbacks), then goes live:
/// every active object wakes up, parents first. Destruction is deferred to the end of the frame.
/// </summary>
public sealed partial class Scene
{
    private static readonly Predicate<GameObject> s_objectGone = o => o.IsDestroyed;
    private static readonly Predicate<Component> s_componentGone = c => c.IsDestroyed;

    /// <summary>
    /// Kept in registration order, which decides what "first" means for the searches below.
    /// </summary>
    private readonly List<GameObject> _objects = [];
    private readonly List<Component> _components = [];
    /// <summary>
    /// Subset of _components whose type has an update step; the order of adding is the order of
    /// updating.
    /// </summary>
    private readonly List<Component> _updatables = [];
    private readonly List<Component> _lateUpdatables = [];
    private readonly List<Component> _startQueue = [];
    /// <summary>
    /// Set by the destruction steps so that CompactIfNeeded can skip its four list scans in a frame
    /// where nothing died.
    /// </summary>
    private bool _anyDestroyed;

    internal Scene(string name, int buildIndex, GameHost host)
    {
        Name = name;
        BuildIndex = buildIndex;
        Host = host;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public GameHost Host { get; }

    /// <summary>True from the moment the scene goes live until it is torn down; only then do components get callbacks.</summary>
    public bool IsLive { get; private set; }

    /// <summary>
    /// A view of the live list, not a copy: it changes as objects register, and destroyed ones
    /// remain in it until the next compaction.
    /// </summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>
    /// Evaluated lazily over the live root list, so copy it first if the loop body may add, remove
    /// or reparent roots.
    /// </summary>
    public IEnumerable<GameObject> RootObjects => RootTransforms.Select(t => t.GameObject);

    internal List<Transform> RootTransforms { get; } = [];

    public GameObject CreateObject(string name, Transform? parent = null) => new(name, this, parent);

    public GameObject CreateObject(string name, GameObject parent) => new(name, this, parent.Transform);

    /// <summary>The first active object with exactly this name, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var obj in _objects)
        {
            // Tests IsDestroyed but not IsDestroyPending, so a call to Destroy earlier in the
            // frame does not by itself hide an object here.
            if (obj.ActiveInHierarchy && !obj.IsDestroyed && obj.Name == name)
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>The first object with this name, active or not; for tests and scripts.</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        foreach (var obj in _objects)
        {
            if (!obj.IsDestroyed && obj.Name == name)
            {
                return obj;
            }
        }

        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var obj in _objects)
        {
            if (obj.ActiveInHierarchy && !obj.IsDestroyed && obj.Tag == tag)
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>
    /// Matches by type test, so T may be a base class or an interface. The scan follows the order
    /// in which components were added and stops at the first hit; null means no match.
    /// </summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed && (includeInactive || component.IsActiveAndEnabled))
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// Fills a new list on each call, empty when nothing matches, so the caller may keep it or
    /// create and destroy objects while walking it.
    /// </summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed && (includeInactive || component.IsActiveAndEnabled))
            {
                results.Add(match);
            }
        }

        return results;
    }

    internal void Register(GameObject obj)
    {
        _objects.Add(obj);
        // Lists the object as a root without looking at its parent; RemoveRoot is what takes it
        // off again once it hangs under another object.
        RootTransforms.Add(obj.Transform);
    }

    internal void AddRoot(GameObject obj) => RootTransforms.Add(obj.Transform);

    internal void RemoveRoot(GameObject obj) => RootTransforms.Remove(obj.Transform);

    internal void OnComponentAdded(Component component)
    {
        _components.Add(component);
        // The flags come from the component's type, so components without an update step cost
        // nothing in the per-frame passes.
        var (update, lateUpdate) = LifecycleInfo.Of(component.GetType());
        if (update)
        {
            _updatables.Add(component);
        }

        if (lateUpdate)
        {
            _lateUpdatables.Add(component);
        }
    }

    internal void QueueStart(Component component)
    {
        // The flag mirrors membership of the queue and is cleared when RunStarts reaches the
        // entry.
        component.IsStartQueued = true;
        _startQueue.Add(component);
    }

    internal void GoLive()
    {
        // Must be set before the loop, because components get callbacks only in a live scene.
        IsLive = true;
        // Walks a copy, since code run by the activation may create or remove roots; a root added
        // meanwhile is not visited by this loop.
        foreach (var root in RootTransforms.ToArray())
        {
            root.GameObject.ActivateTree();
        }
    }

    internal void RunStarts()
    {
        // Starts queued by other starts run in the same pass.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var component = _startQueue[i];
            // Cleared before the checks, so a component skipped for being inactive leaves the
            // queue and can be queued again later.
            component.IsStartQueued = false;
            if (component.IsStarted || !component.IsActiveAndEnabled)
            {
                continue;
            }

            // Marked before the call, so a Start that throws is reported once and not repeated;
            // the component then still takes part in updates.
            component.MarkStarted();
            try
            {
                component.CallStart();
            }
            catch (Exception ex)
            {
                Host.ReportException(component, "Start", ex);
            }
        }

        // Clearing only after the loop keeps the indexes valid while starts append to the queue.
        _startQueue.Clear();
    }

    internal void RunUpdates()
    {
        // The count is fixed up front, so a component added by an update waits for the next pass:
        // with 5 entries and 2 added on the way, only indexes 0 to 4 run.
        var count = _updatables.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _updatables[i];
            if (!component.IsStarted || !component.IsActiveAndEnabled)
            {
                continue;
            }

            // Caught per component, so one failing update does not keep the later ones from
            // running.
            try
            {
                component.CallUpdate();
            }
            catch (Exception ex)
            {
                Host.ReportException(component, "Update", ex);
            }
        }
    }

    internal void RunLateUpdates()
    {
        // Fixed like the count in RunUpdates, but taken after that pass when run in that order, so
        // components added by updates are within range; those not yet started are still skipped.
        var count = _lateUpdatables.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _lateUpdatables[i];
            if (!component.IsStarted || !component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                component.CallLateUpdate();
            }
            catch (Exception ex)
            {
                Host.ReportException(component, "LateUpdate", ex);
            }
        }
    }

    internal void RunApplicationQuit()
    {
        // Walks a copy because quit handlers may add components. Disabled components are called
        // too: only having woken up and not being destroyed count.
        foreach (var component in _components.ToArray())
        {
            if (component.IsAwake && !component.IsDestroyed)
            {
                Host.Invoke(component, "OnApplicationQuit", component.CallApplicationQuit);
            }
        }
    }

    private void CompactIfNeeded()
    {
        if (!_anyDestroyed)
        {
            return;
        }

        // Reset before the scans; RemoveAll keeps the remaining entries in order, so update order
        // survives. Indexes shift here, so this must not run inside one of the passes above.
        _anyDestroyed = false;
        _objects.RemoveAll(s_objectGone);
        _components.RemoveAll(s_componentGone);
        _updatables.RemoveAll(s_componentGone);
        _lateUpdatables.RemoveAll(s_componentGone);
    }
}
