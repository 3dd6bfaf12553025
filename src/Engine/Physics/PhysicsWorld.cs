using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Engine.Physics;

/// <summary>
/// The host's physics: colliders in a broad-phase tree, rigid bodies stepped on the fixed step,
/// queries, and trigger and collision events. Obtain it with <c>host.Physics()</c> or, from a
/// component, <c>this.Physics()</c>.
/// <para>
/// Per frame: in pre-update it syncs moved transforms and runs as many fixed steps as the scaled
/// time allows (none at time scale 0); in post-late-update it syncs again, finds trigger overlaps
/// and delivers their events. Queries see colliders as of the last sync, plus every
/// character controller and body as soon as it moves.
/// </para>
/// </summary>
public sealed partial class PhysicsWorld : IHostSystem
{
    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _candidates = [];
    private readonly List<Collider> _attaching = [];
    private int _nextSerial;

    public PhysicsWorld(GameHost host)
    {
        Host = host;
    }

    public GameHost Host { get; }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers.</summary>
    public bool QueriesHitTriggers { get; set; }

    /// <summary>Sync moved transforms before every query; exact but costs a pass over all colliders per query.</summary>
    public bool AutoSyncTransforms { get; set; }

    /// <summary>Fixed steps a single frame may run; the rest of a long frame is dropped rather than spiralling.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    public int ColliderCount => _colliders.Count;

    public int BodyCount => _bodies.Count;

    internal AabbTree Tree { get; } = new();

    public void PreUpdate(GameHost host)
    {
        SyncTransforms();
        RunFixedSteps(host.Time.DeltaTime, host.Time.FixedDeltaTime);
        DispatchEvents();
    }

    public void PostLateUpdate(GameHost host)
    {
        SyncTransforms();
        UpdateTriggers();
        DispatchEvents();
    }

    public void SceneUnloading(Scene scene) => ForgetScene(scene);

    /// <summary>Picks up every collider whose transform moved since the world last looked.</summary>
    public void SyncTransforms()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (collider.Transform.ChangeStamp != collider.Stamp)
            {
                collider.HasMoved = true;
                collider.SyncShape();
                Tree.MoveProxy(collider.ProxyId, collider.CachedBounds);
            }
        }
    }

    internal bool IsRegistered(Collider collider) =>
        collider.World == this && (uint)collider.ListIndex < (uint)_colliders.Count && _colliders[collider.ListIndex] == collider;

    internal void Register(Collider collider)
    {
        if (IsRegistered(collider))
        {
            return;
        }

        // A clone copies these fields from its template, so every one is set afresh here.
        collider.World = this;
        collider.ListIndex = _colliders.Count;
        collider.Serial = ++_nextSerial;
        collider.HasMoved = false;
        _colliders.Add(collider);
        collider.SyncShape();
        collider.ProxyId = Tree.CreateProxy(collider.CachedBounds, collider);
        collider.AttachedRigidbody = null;
        var body = collider.GetComponentInParent<Rigidbody>();
        if (body is not null && IsRegistered(body))
        {
            body.Attach(collider);
        }
    }

    internal void Unregister(Collider collider)
    {
        if (!IsRegistered(collider))
        {
            return;
        }

        Tree.DestroyProxy(collider.ProxyId);
        var index = collider.ListIndex;
        var last = _colliders[^1];
        _colliders[index] = last;
        last.ListIndex = index;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.AttachedRigidbody?.Detach(collider);
        collider.World = null;
        collider.ProxyId = AabbTree.Null;
        collider.ListIndex = -1;
    }

    /// <summary>Re-reads one collider's shape now, for colliders the world moves itself.</summary>
    internal void UpdateCollider(Collider collider)
    {
        collider.SyncShape();
        Tree.MoveProxy(collider.ProxyId, collider.CachedBounds);
    }

    internal bool IsRegistered(Rigidbody body) =>
        body.World == this && (uint)body.ListIndex < (uint)_bodies.Count && _bodies[body.ListIndex] == body;

    internal void Register(Rigidbody body)
    {
        if (IsRegistered(body))
        {
            return;
        }

        body.World = this;
        body.ListIndex = _bodies.Count;
        _bodies.Add(body);
        body.ResetState();
        // Into a list kept for it: bodies are switched on in the middle of a fight (a crate's pieces).
        body.GameObject.GetComponentsInChildren(_attaching);
        foreach (var collider in _attaching)
        {
            if (IsRegistered(collider) && collider.GetComponentInParent<Rigidbody>() == body)
            {
                collider.AttachedRigidbody?.Detach(collider);
                body.Attach(collider);
            }
        }

        _attaching.Clear();
    }

    internal void Unregister(Rigidbody body)
    {
        if (!IsRegistered(body))
        {
            return;
        }

        var index = body.ListIndex;
        var last = _bodies[^1];
        _bodies[index] = last;
        last.ListIndex = index;
        _bodies.RemoveAt(_bodies.Count - 1);
        body.DetachAll();
        body.World = null;
        body.ListIndex = -1;
    }

    /// <summary>Colliders whose broad-phase boxes overlap <paramref name="box"/>, into the shared candidate list.</summary>
    internal List<Collider> GatherCandidates(in Aabb box)
    {
        _candidates.Clear();
        var collector = new CandidateCollector(_candidates);
        Tree.Query(box, ref collector);
        return _candidates;
    }

    private void AutoSync()
    {
        if (AutoSyncTransforms)
        {
            SyncTransforms();
        }
    }
}
