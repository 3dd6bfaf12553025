using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// Walkable points of a level and the straight, clear lines between them, so enemies can go around
/// walls and in through doors. Points are a grid over the level's area plus the level's own points
/// (doorways, gaps), kept where a standing soldier fits; neighbours within reach are joined when a
/// body-wide sweep between them hits no scenery. Built as the level starts (or by the first path asked for before that), from the
/// colliders the level has then; the active level's graph is the one enemies use.
/// </summary>
public sealed partial class NavGraph : Component
{
    /// <summary>Scenery that blocks walking: not soldiers, who move.</summary>
    public static readonly int SceneryMask = LayerMask.Of(Layers.Default, Layers.Vehicle);

    public const float BodyRadius = 0.35f;

    /// <summary>The area's corners on the ground (world X and Z).</summary>
    public Vector2 AreaMin = new(-30f, -30f);
    public Vector2 AreaMax = new(30f, 30f);
    public float Spacing = 2f;

    /// <summary>Points the level adds to the grid: both sides of every doorway, gaps narrower than the grid.</summary>
    public Vector3[] ExtraPoints = [];

    private readonly Collider[] _overlap = new Collider[4];
    private Vector3[] _nodes = [];
    private int[] _edgeStart = [];
    private int[] _edges = [];
    private bool _built;

    public int NodeCount
    {
        get
        {
            EnsureBuilt();
            return _nodes.Length;
        }
    }

    public ReadOnlySpan<Vector3> Nodes
    {
        get
        {
            EnsureBuilt();
            return _nodes;
        }
    }

    protected override void OnEnable() => ShooterWorld.Of(Host).Navigation = this;

    // Built as the level starts, its scenery in place, rather than by the first route asked for in a fight.
    protected override void Start() => EnsureBuilt();

    protected override void OnDisable()
    {
        var world = ShooterWorld.Of(Host);
        if (world.Navigation == this)
        {
            world.Navigation = null;
        }
    }

    /// <summary>Whether a soldier can walk straight from <paramref name="from"/> to <paramref name="to"/> (feet positions).</summary>
    public bool Clear(Vector3 from, Vector3 to)
    {
        var a = from + new Vector3(0f, 1f, 0f);
        var delta = to - from;
        delta.Y = 0f;
        var distance = delta.Length();
        // A margin over the body's radius keeps lines off door jambs and corners a walker would catch on.
        return distance < 1e-3f || !this.Physics().SphereCast(a, BodyRadius + 0.12f, delta / distance, out _, distance, SceneryMask, QueryTriggerInteraction.Ignore);
    }

    private void EnsureBuilt()
    {
        if (_built)
        {
            return;
        }

        _built = true;
        var points = new List<Vector3>();
        var columns = Math.Max(1, (int)((AreaMax.X - AreaMin.X) / Spacing) + 1);
        var rows = Math.Max(1, (int)((AreaMax.Y - AreaMin.Y) / Spacing) + 1);
        for (var x = 0; x < columns; x++)
        {
            for (var z = 0; z < rows; z++)
            {
                AddIfStanding(points, new Vector3(AreaMin.X + (x * Spacing), 0f, AreaMin.Y + (z * Spacing)));
            }
        }

        foreach (var extra in ExtraPoints)
        {
            AddIfStanding(points, extra with { Y = 0f });
        }

        _nodes = [.. points];
        var reach = Spacing * 1.5f;
        var reachSquared = reach * reach;
        var edges = new List<int>();
        _edgeStart = new int[_nodes.Length + 1];
        for (var i = 0; i < _nodes.Length; i++)
        {
            _edgeStart[i] = edges.Count;
            for (var j = 0; j < _nodes.Length; j++)
            {
                if (i != j && Vector3.DistanceSquared(_nodes[i], _nodes[j]) <= reachSquared && Clear(_nodes[i], _nodes[j]))
                {
                    edges.Add(j);
                }
            }
        }

        _edgeStart[_nodes.Length] = edges.Count;
        _edges = [.. edges];
        PrepareSearch();
    }

    private void AddIfStanding(List<Vector3> points, Vector3 p)
    {
        var chest = p + new Vector3(0f, 1f, 0f);
        if (this.Physics().OverlapSphereNonAlloc(chest, BodyRadius, _overlap, SceneryMask, QueryTriggerInteraction.Ignore) == 0
            && this.Physics().OverlapSphereNonAlloc(p + new Vector3(0f, 0.45f, 0f), BodyRadius, _overlap, SceneryMask, QueryTriggerInteraction.Ignore) == 0)
        {
            points.Add(p);
        }
    }
}
