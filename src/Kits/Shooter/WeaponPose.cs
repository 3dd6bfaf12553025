using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// Moves the first-person gun model: a kick back and up at each shot, a sway while walking, and the
/// reload: the gun dips and rolls, the magazine drops out and comes back before it rises again.
/// </summary>
public sealed class WeaponPose : Component
{
    public Transform? Model;
    public Transform? Magazine;

    private Weapon? _weapon;
    private WeaponEffects? _effects;
    private FpsPlayer? _player;
    private Vector3 _modelRest;
    private Vector3 _magazineRest;
    private int _flashes;
    private float _kick;
    private float _walkPhase;

    /// <summary>How far through its reload the gun is drawn (0 when not reloading).</summary>
    public float ReloadPhase { get; private set; }

    protected override void Start()
    {
        _weapon = GetComponent<Weapon>();
        _effects = _weapon?.GetComponentInParent<WeaponEffects>();
        _player = _weapon?.GetComponentInParent<FpsPlayer>();
        _modelRest = Model?.LocalPosition ?? Vector3.Zero;
        _magazineRest = Magazine?.LocalPosition ?? Vector3.Zero;
        _flashes = _effects?.FlashCount ?? 0;
    }

    protected override void LateUpdate()
    {
        if (Model is null || _weapon is null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        if (_effects is not null && _effects.FlashCount != _flashes)
        {
            _flashes = _effects.FlashCount;
            _kick = 1f;
        }

        _kick = MathF.Max(0f, _kick - (dt * 9f));
        var speed = _player?.HorizontalSpeed ?? 0f;
        _walkPhase += dt * speed * 2.2f;
        var sway = MathF.Min(1f, speed / 4f);
        ReloadPhase = _weapon.IsReloading && _weapon.ReloadSeconds > 0f ? 1f - (_weapon.ReloadRemaining / _weapon.ReloadSeconds) : 0f;
        var dip = MathF.Sin(ReloadPhase * MathF.PI);
        var bob = new Vector3(MathF.Sin(_walkPhase) * 0.012f, MathF.Abs(MathF.Cos(_walkPhase)) * 0.01f, 0f) * sway;
        Model.LocalPosition = _modelRest + bob + new Vector3(0f, -0.08f * dip, -0.05f * _kick);
        Model.LocalRotation = Rotations.Euler((-5f * _kick) + (25f * dip), 0f, 30f * dip);
        if (Magazine is not null)
        {
            // Out in the first half, back in the second.
            var drop = MathF.Sin(Math.Clamp(ReloadPhase * 1.25f, 0f, 1f) * MathF.PI);
            Magazine.LocalPosition = _magazineRest - new Vector3(0f, 0.25f * drop, 0f);
        }
    }
}
