using System.Numerics;
using FrontlineDelta.Engine.Animation;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Kits.Art;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// Drives a soldier's <see cref="Animator"/> from what the soldier does (how fast he moves, whether he
/// crouches or aims, each shot, each hit, his death) and poses his <see cref="SoldierRig"/> from the
/// animator's state after every update. Speed is measured from his own motion, so whatever moves
/// him animates him.
/// </summary>
public sealed class SoldierAnimator : Component
{
    public const float HeadHeight = 1.66f;
    private const float CrouchDrop = 0.45f;

    /// <summary>The head's hit box and the body's capsule, lowered while he crouches.</summary>
    public Transform? HeadHitbox;
    public CapsuleCollider? BodyHitbox;

    private Animator? _animator;
    private bool _hitboxLowered;
    private Vector3 _lastPosition;
    private float _speed;
    private bool _dead;

    /// <summary>The rig's joints in <see cref="SoldierRig.Joints"/> order, and their rest rotations (fields, so a clone gets its own).</summary>
    public Transform[] Joints = [];
    public Quaternion[] RestRotations = [];
    public float HipHeight = SoldierModels.HipHeight;
    public Vector3 WeaponRest;

    /// <summary>Takes the joints of a freshly built rig.</summary>
    public void Bind(SoldierRig rig)
    {
        Joints = [.. rig.Joints];
        RestRotations = [.. rig.RestRotations];
        HipHeight = rig.HipHeight;
        WeaponRest = rig.WeaponRest;
    }

    public bool Crouching { get; set; }

    public bool Aiming { get; set; }

    /// <summary>The smoothed ground speed the animator was last given, m/s.</summary>
    public float Speed => _speed;

    public string CurrentState => _animator?.GetCurrentStateInfo().Name ?? string.Empty;

    /// <summary>The death fall has played to its end.</summary>
    public bool DeathFinished
    {
        get
        {
            if (!_dead || _animator is null)
            {
                return false;
            }

            var state = _animator.GetCurrentStateInfo();
            return state.Name == SoldierPoses.Death && state.NormalizedTime >= 1f;
        }
    }

    public void Fired() => _animator?.SetTrigger(SoldierAnimations.FireTrigger);

    public void Flinch() => _animator?.SetTrigger(SoldierAnimations.HitTrigger);

    public void Die()
    {
        _dead = true;
        _animator?.SetBool(SoldierAnimations.Dead, true);
    }

    protected override void Awake()
    {
        _animator = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        _animator.Controller ??= SoldierAnimations.Controller;
        _lastPosition = Transform.Position;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (_animator is null || dt <= 0f)
        {
            return;
        }

        var position = Transform.Position;
        var moved = position - _lastPosition;
        moved.Y = 0f;
        _lastPosition = position;
        // A short smoothing keeps one still frame between steps from flicking the legs to idle.
        var instant = _dead ? 0f : moved.Length() / dt;
        _speed += (instant - _speed) * MathF.Min(1f, dt * 10f);
        _animator.SetFloat(SoldierAnimations.Speed, _speed);
        _animator.SetBool(SoldierAnimations.Crouching, Crouching && !_dead);
        _animator.SetBool(SoldierAnimations.Aiming, Aiming && !_dead);
    }

    protected override void LateUpdate()
    {
        if (Joints.Length < SoldierRig.JointCount || RestRotations.Length < SoldierRig.JointCount || _animator is null)
        {
            return;
        }

        var state = _animator.GetCurrentStateInfo();
        LowerHitboxes(state.Name == SoldierPoses.Crouch);
        if (state.Name.Length > 0)
        {
            SoldierPoses.Apply(Joints, RestRotations, HipHeight, WeaponRest, state.Name, state.NormalizedTime);
        }
    }

    private void LowerHitboxes(bool lowered)
    {
        if (lowered == _hitboxLowered)
        {
            return;
        }

        _hitboxLowered = lowered;
        var drop = lowered ? CrouchDrop : 0f;
        if (HeadHitbox is not null)
        {
            HeadHitbox.LocalPosition = new Vector3(0f, HeadHeight - drop, 0f);
        }

        if (BodyHitbox is not null)
        {
            BodyHitbox.Height = 1.5f - drop;
            BodyHitbox.Transform.LocalPosition = new Vector3(0f, (1.5f - drop) / 2f, 0f);
        }
    }
}
