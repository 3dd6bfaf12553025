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
/// It finds the soldier carrying it when it wakes and holds itself lower while he runs.
/// </summary>
public class PackWeapon : Component
{
    public const string DamageMessage = DamagePath.DamageMessage;

    public float Damage = 34f;
    public float ShotsPerSecond = 8f;
    public float Range = 150f;
    public int LayerMask = Engine.Objects.LayerMask.Everything.Without(Layers.Player).Without(Layers.IgnoreRaycast).Without(Layers.UI);
    public AudioClip? ShotSound;

    /// <summary>How far it drops, and how much it tilts, while the soldier runs.</summary>
    public Vector3 RunningOffset = new(0.05f, -0.12f, -0.05f);
    public float RunningTiltDegrees = 25f;

    private ISoldierMotion? _soldier;
    private Vector3 _restPosition;
    private Quaternion _restRotation;
    private float _nextShot;

    public ISoldierMotion? Soldier => _soldier;

    public int ShotsFired { get; private set; }

    /// <summary>Fires now if the gun is ready; returns whether a shot left it.</summary>
    public bool Fire()
    {
        if (!IsActiveAndEnabled || Time.Time < _nextShot || Time.DeltaTime <= 0f)
        {
            return false;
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

    protected override void Awake()
    {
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
