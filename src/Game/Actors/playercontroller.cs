using System.Numerics;
using FrontlineDelta.Engine.Animation;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Combat;
using FrontlineDelta.Kits.WeaponsPack;

namespace FrontlineDelta.Game.Actors;

// The scene's component keeps its lower-case name.
#pragma warning disable CS8981

/// <summary>
/// The game's own foot soldier: walking, running (hold "Fire2"), crouching, jumping, gravity and ladder
/// climbing on a character controller, a camera that eases between standing and crouched height,
/// movement sounds, rig animation parameters (playercontroller_Movement.cs), and health: damage by the
/// message "Damage", fall damage, regeneration, the health text and the pain flash, and the dead
/// soldier left in its place (playercontroller_Health.cs). Every frame runs the steps in a fixed order.
/// </summary>
public partial class playercontroller : Component, ISoldierMotion, IDamageable
{
    public Transform? mycamera;
    public Transform? weaponroot;
    public Transform? head;
    public AudioSource? myAudioSource;
    public AudioSource? myAudioSource2;
    public LayerMask mask = LayerMask.Everything;

    public bool respondstoInput = true;
    public float normalspeed = 4f;
    public float runspeed = 8f;
    public float crouchspeed = 1f;
    public float normalHeight = 2f;
    public float crouchHeight = 1f;
    public float camerahighposition = 1.75f;
    public float cameralowposition = 0.9f;
    public float gravity = 20f;
    public float jumpHeight = 2f;
    public float jumpinterval = 1.5f;
    public float climbspeed = 2f;
    public float dampTime = 2f;
    public AudioClip? walkloop;
    public AudioClip? runloop;
    public AudioClip? crouchloop;
    public AudioClip? climbloop;
    public AudioClip? jumpclip;
    public AudioClip? landclip;

    public bool climbladder;
    public Vector3 ladderposition;
    public Vector3 ladderforward = Vector3.UnitZ;
    public Vector3 climbdirection = Vector3.UnitY;

    public Vector3 localvelocity;
    public bool running;
    public bool canclimb = true;

    private Transform? reference;
    private Vector3 forward;
    private Vector3 right;
    private Vector3 targetDirection;
    private Vector3 targetVelocity;
    private Vector3 moveDirection;
    private Vector3 addVector;
    private float speed;
    private bool crouching;
    private bool canrun = true;
    private bool canrun2 = true;
    private float nextjump = 1.2f;
    private float airTime;
    private bool prevGrounded;
    private float nextcheck;
    private float cameranextposition;
    private float cameranewpositionY;

    private Animator? _weaponAnimator;
    private Animator? _headAnimator;
    private CharacterController? _controller;
    private BodyTurn? _bodyTurn;
    private WeaponInventory? _inventory;

    public bool IsRunning => running;

    public bool IsCrouching => crouching;

    public float Speed => speed;

    public float AirTime => airTime;

    /// <summary>The velocity the controller is asked for this frame (vertical part included).</summary>
    public Vector3 MoveDirection => moveDirection;

    protected override void Awake()
    {
        reference = GameObject.Scene.CreateObject($"{Name} Reference").Transform;
        _weaponAnimator = weaponroot?.GameObject.GetComponent<Animator>();
        _headAnimator = head?.GameObject.GetComponent<Animator>();
        _controller = GetComponent<CharacterController>();
        _bodyTurn = GetComponent<BodyTurn>();
        _inventory = GetComponent<WeaponInventory>();
    }

    protected override void Start()
    {
        speed = normalspeed;
        if (painflashtexture is not null)
        {
            painflashtexture.CrossFadeAlpha(0f, 0f, ignoreTimeScale: true);
        }

        cameranextposition = camerahighposition;
    }

    protected override void Update()
    {
        if (_controller is null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        Heading();
        var h = Input.GetAxisRaw("Horizontal");
        var v = Input.GetAxisRaw("Vertical");
        localvelocity = Transform.InverseTransformDirection(_controller.Velocity);
        if (climbladder && !_controller.IsGrounded && canclimb)
        {
            Climb(v);
        }
        else
        {
            Walk(h, v, dt);
        }

        DeathCheck();
        CameraHeight(dt);
        Animate();
        _controller.Move(moveDirection * dt);
        GroundTransitions();
        Regenerate(dt);
    }

    protected override void OnDestroy()
    {
        if (reference is { GameObject.IsDestroyed: false })
        {
            Destroy(reference.GameObject);
        }
    }
}
#pragma warning restore CS8981
