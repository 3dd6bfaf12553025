using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Kits.Combat;

namespace FrontlineDelta.Kits.WeaponsPack;

/// <summary>
/// One gun of the pack, a child of the soldier's camera: "Fire1" shoots along the camera; whatever it
/// strikes takes the blow up through the struck collider's hierarchy, as the message "Damage" would reach it.
/// It finds the soldier carrying it when it wakes and holds itself lower while he runs. A gun with a
/// <see cref="Magazine"/> runs dry: "Reload" (or an empty trigger pull) refills it from <see cref="Reserve"/>.
/// </summary>
public class PackWeapon : Component
{
    public const string DamageMessage = DamagePath.DamageMessage;

    public float Damage = 34f;
    public float ShotsPerSecond = 8f;
    public float Range = 150f;
    public int LayerMask = Engine.Objects.LayerMask.Everything.Without(Layers.Player).Without(Layers.IgnoreRaycast).Without(Layers.UI);
    public AudioClip? ShotSound;

    /// <summary>Rounds a full magazine holds; 0 is a gun that never runs dry.</summary>
    public int Magazine;

    /// <summary>Rounds carried besides the magazine.</summary>
    public int Reserve;

    public float ReloadSeconds = 1.8f;

    /// <summary>How far it drops, and how much it tilts, while the soldier runs.</summary>
    public Vector3 RunningOffset = new(0.05f, -0.12f, -0.05f);
    public float RunningTiltDegrees = 25f;

    private ISoldierMotion? _soldier;
    private Vector3 _restPosition;
    private Quaternion _restRotation;
    private float _nextShot;
    private float _reloadEnds = float.NegativeInfinity;
    private bool _reloading;

    public ISoldierMotion? Soldier => _soldier;

    public int ShotsFired { get; private set; }

    /// <summary>Rounds in the magazine (0 for a gun without one).</summary>
    public int Rounds { get; private set; }

    public bool IsReloading => _reloading;

    /// <summary>Fires now if the gun is ready; returns whether a shot left it.</summary>
    public bool Fire()
    {
        if (!IsActiveAndEnabled || Time.Time < _nextShot || Time.DeltaTime <= 0f)
        {
            return false;
        }

        if (Magazine > 0)
        {
            if (_reloading)
            {
                return false;
            }

            if (Rounds == 0)
            {
                Reload();
                return false;
            }

            Rounds--;
        }

        _nextShot = Time.Time + (1f / MathF.Max(0.1f, ShotsPerSecond));
        ShotsFired++;
        GetComponent<AudioSource>()?.PlayOneShot(ShotSound, 0.8f);
        var aim = Transform.Parent ?? Transform;
        if (this.Physics().Raycast(aim.Position, aim.Forward, out var hit, Range, LayerMask, QueryTriggerInteraction.Ignore) && hit.GameObject is { } struck)
        {
            DamagePath.DealUpwards(struck, new DamageInfo(Damage, new DamageSource(Transform, aim.Position, IsPlayer: true), hit.Point, DamageKind.Bullet) { Direction = aim.Forward });
        }

        return true;
    }

    /// <summary>Starts refilling the magazine from the reserve; nothing when it is full, the reserve empty or a reload runs.</summary>
    public void Reload()
    {
        if (Magazine <= 0 || _reloading || Rounds >= Magazine || Reserve <= 0)
        {
            return;
        }

        _reloading = true;
        _reloadEnds = Time.Time + ReloadSeconds;
    }

    protected override void Awake()
    {
        Rounds = Math.Max(0, Magazine);
        _soldier = GameObject.GetComponentInParent<ISoldierMotion>();
        _restPosition = Transform.LocalPosition;
        _restRotation = Transform.LocalRotation;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        if (_reloading && Time.Time >= _reloadEnds)
        {
            var moved = Math.Min(Magazine - Rounds, Reserve);
            Rounds += moved;
            Reserve -= moved;
            _reloading = false;
        }

        if (Input.GetButtonDown("Reload"))
        {
            Reload();
        }

        var running = _soldier is { IsRunning: true };
        var targetPosition = running ? _restPosition + RunningOffset : _restPosition;
        var targetRotation = running ? _restRotation * Rotations.Euler(RunningTiltDegrees * 0.4f, -RunningTiltDegrees, 0f) : _restRotation;
        var blend = MathF.Min(1f, 10f * dt);
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, targetPosition, blend);
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, targetRotation, blend);
        if (!running && Input.GetButton("Fire1"))
        {
            Fire();
        }
    }
}
