using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Kits.Tank;

/// <summary>
/// The human-like autopilot's eyes (script <c>autoplay human</c>): it knows the targets only by the screen's markers, a
/// box with the kind and written distance on each one in view, an edge arrow and a radar blip for the rest. Where it
/// believes a target stands is read from those, a little off as a person's reading is; whether cover is in the way it
/// learns as a player does, from shots that do not kill.
/// </summary>
public partial class TankAutopilot
{
    /// <summary>How far off a read of a marker's place on the screen may be, pixels.</summary>
    public float ReadErrorPixels = 3f;

    /// <summary>How far off a read of a radar blip may be, metres.</summary>
    public float RadarErrorMetres = 2f;

    /// <summary>How high above a target's foot its marker stands, metres.</summary>
    private const float MarkerHeight = 1.5f;

    /// <summary>A believed target this close to the last one is taken to be the same one.</summary>
    private const float SameTargetMetres = 10f;

    private TargetMarkers? _markers;
    private bool _hasGoal;
    private Vector3 _goal;

    /// <summary>Plays by the screen's markers alone: human-like autoplay from the host's switch.</summary>
    public bool ReadsScreen => AutoplaySwitch.Of(Host) is { Enabled: true, HumanLike: true } && !Autoplay;

    /// <summary>Where it believes its target stands, from the last look at the screen; null when it sees none.</summary>
    public Vector3? Goal => _hasGoal ? _goal : null;

    /// <summary>Looks at the screen: the nearest marked target in view within fighting range, else the nearest marked one.</summary>
    private void ChooseOnScreen()
    {
        _markers ??= GameObject.Scene.FindObjectOfType<TargetMarkers>();
        var shown = _markers?.Shown;
        ScreenMarker? inSight = null;
        ScreenMarker? nearest = null;
        for (var i = 0; shown is not null && i < shown.Count; i++)
        {
            var marker = shown[i];
            if (nearest is null || marker.DistanceMetres < nearest.DistanceMetres)
            {
                nearest = marker;
            }

            if (marker.InView && marker.DistanceMetres <= EngageDistance && (inSight is null || marker.DistanceMetres < inSight.DistanceMetres))
            {
                inSight = marker;
            }
        }

        var chosen = inSight ?? nearest;
        if (chosen is null)
        {
            _hasGoal = false;
            _targetInSight = false;
            return;
        }

        var point = Where(chosen);
        if (!_hasGoal || Vector3.Distance(point, _goal) > SameTargetMetres)
        {
            _shotsAtTarget = 0;
            _replanAt = 0f;
            // A person needs a moment to find a new target on the screen.
            _reaction = HumanLike ? 0.6f + (0.6f * Jitter(_choices++)) : 0f;
        }

        _goal = point;
        _hasGoal = true;
        _targetInSight = inSight is not null;
    }

    /// <summary>
    /// The ground point a person takes a marker to mean: along the screen point at the written distance from the tank,
    /// or, for one out of view, where its radar blip stands.
    /// </summary>
    private Vector3 Where(ScreenMarker marker)
    {
        var tank = Transform.Position;
        var camera = _markers?.Camera;
        if (marker.InView && camera is not null)
        {
            var misread = new Vector2(Signed(_choices * 2), Signed((_choices * 2) + 1)) * ReadErrorPixels;
            var ray = camera.ScreenPointToRay(marker.ScreenPoint + misread);

            // Where the marked thing stands on the flat ground shows how far along the ray it is; the written distance
            // (rounded to 10 m) keeps a misread in bounds.
            var written = marker.DistanceMetres;
            var seen = ray.Direction.Y < -1e-3f ? ray.GetPoint((tank.Y + MarkerHeight - ray.Origin.Y) / ray.Direction.Y) : ray.GetPoint(written);
            var flat = seen - tank;
            var metres = flat.Length();
            var bounded = Math.Clamp(metres, MathF.Max(1f, written - 5f), written + 5f);
            return metres > 1e-3f ? tank + (flat * (bounded / metres)) : seen;
        }

        var forward = Transform.Forward;
        var flatForward = new Vector3(forward.X, 0f, forward.Z);
        flatForward = flatForward.LengthSquared() > 1e-6f ? Vector3.Normalize(flatForward) : Vector3.UnitZ;
        var flatRight = new Vector3(flatForward.Z, 0f, -flatForward.X);
        var blip = marker.Radar + (new Vector2(Signed(_choices * 3), Signed((_choices * 3) + 1)) * RadarErrorMetres);
        return tank + (flatRight * blip.X) + (flatForward * blip.Y) + new Vector3(0f, MarkerHeight, 0f);
    }

    /// <summary>Nothing on the screen stands between the gun and the believed target: cover, walls and ridges are in plain view.</summary>
    private bool ClearLineToGoal()
    {
        var from = _tank!.GunPivot;
        return !this.Physics().Linecast(from, _goal, out var hit, SightMask, QueryTriggerInteraction.Ignore)
            || Vector3.DistanceSquared(hit.Point, _goal) < 5f * 5f;
    }

    /// <summary>The barrel points at the believed target, as the sight shows it resting on the marker.</summary>
    private bool OnGoal()
    {
        var to = _goal - _tank!.GunPivot;
        if (to.LengthSquared() < 1f)
        {
            return false;
        }

        var cos = Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(_tank.GunForward));
        return cos > MathF.Cos(1.5f * Rotations.Deg2Rad);
    }

    /// <summary>-1 to 1, fixed by the seed and the count.</summary>
    private float Signed(int count) => (Jitter(count + 7919) * 2f) - 1f;
}
