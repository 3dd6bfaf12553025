/*
 * Fires missiles from a fixed pool, one per reload. Launch checks the reload, then looks for a
 * missile that is not InFlight, and only after both succeed does it advance the rail, restart the
 * reload and count the shot, so a refused launch changes nothing. Lock searches the world's
 * targets and stores no result, so the target is chosen afresh at the moment of launch.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Air;

/// <summary>
/// The player's missile rails: <see cref="Launch"/> sends the next ready missile at the nearest enemy
/// inside the seeker's cone ahead (or straight ahead when none is), then the rail reloads.
/// </summary>
public class MissileLauncher : Component
{
    public Missile[] Missiles = [];
    public Vector3[] Rails = [new(-3f, -0.6f, 0.5f), new(3f, -0.6f, 0.5f)];
    public float ReloadSeconds = 8f;
    public float SeekerDegrees = 20f;
    public float SeekerRangeMetres = 800f;

    /// <summary>
    /// A moment on the Time.Time clock, not a countdown; starting at 0, it leaves the first missile
    /// ready at once.
    /// </summary>
    private float _ready;
    private int _nextRail;

    public int Launched { get; private set; }

    /// <summary>Seconds until the next missile can go; 0 when ready.</summary>
    public float ReloadLeft => MathF.Max(0f, _ready - Time.Time);

    /// <summary>The enemy the seeker would lock now, if any.</summary>
    public AircraftHealth? Lock()
    {
        var world = AirWorld.Of(Host);
        AircraftHealth? best = null;
        // Starting at the cone's limit lets one comparison both reject enemies outside it and keep
        // the smallest angle. Angle decides, not distance: an enemy 700 m away at 5 degrees beats
        // one 100 m away at 10.
        var bestAngle = SeekerDegrees;
        var targets = world.Targets;
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            if (target.Side != AirSide.Enemy || target.IsDead)
            {
                continue;
            }

            var to = target.Transform.Position - Transform.Position;
            var distance = to.Length();
            if (distance > SeekerRangeMetres || distance < 1f)
            {
                continue;
            }

            // Rounding can push the dot product just past 1, where Acos would return NaN, hence
            // the clamp.
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(to / distance, Transform.Forward), -1f, 1f)) * (180f / MathF.PI);
            if (angle < bestAngle)
            {
                best = target;
                bestAngle = angle;
            }
        }

        return best;
    }

    public bool Launch()
    {
        if (ReloadLeft > 0f)
        {
            return false;
        }

        Missile? missile = null;
        for (var i = 0; i < Missiles.Length; i++)
        {
            if (!Missiles[i].InFlight)
            {
                missile = Missiles[i];
                break;
            }
        }

        // With no rails the index below would fail and the modulo would divide by zero.
        if (missile is null || Rails.Length == 0)
        {
            return false;
        }

        var rail = Rails[_nextRail];
        _nextRail = (_nextRail + 1) % Rails.Length;
        missile.Launch(Transform.TransformPoint(rail), Transform.Rotation, Lock());
        if (GetComponent<Engine.Audio.AudioSource>() is { } audio)
        {
            audio.PlayOneShot(AirSounds.Of(Host).Missile, 0.7f);
        }

        _ready = Time.Time + ReloadSeconds;
        Launched++;
        return true;
    }

    protected override void OnDestroy()
    {
        for (var i = 0; i < Missiles.Length; i++)
        {
            // Missiles still in the air are left to finish their flight.
            if (!Missiles[i].InFlight)
            {
                Destroy(Missiles[i].GameObject);
            }
        }
    }
}
