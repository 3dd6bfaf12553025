using System.Collections;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Actors;

/// <summary>
/// The kit's mine as the game makes it: it explodes exactly as a <see cref="SuicideAttack"/> does (its
/// characters sit on layer 22), and none of the kit mine's own behaviour is left: no falloff, no removal
/// on a blast of its own, no enemies setting it off, a neighbour's blast counts as damage. A
/// <see cref="suicidal"/> radius trigger rides on a carrier: the player coming within reach kills the
/// carrier in his own blast, and that death is counted here, once, as a kill.
/// </summary>
public class MineExplosion : MineObject, IChargeSettings
{
    public const string TriggerLogLine = "ontriggerenter";
    public const float CarrierRemovalSeconds = 2f;

    public float explosionDamage = 200f;
    public float damageDelay = 0.2f;
    public float blastForce = 15f;
    public AudioClip? explosionFX;
    public AudioClip? beepFx;
    public bool isRadiusCollider;
    public LayerMask blastMask;
    public LayerMask initPosMask;
    public bool suicidal;
    public GameObject? parent;
    public GameObject? mainbody;

    private bool notkilled;
    private ChargeCore? _core;

    public bool IsDetonated => Core.Detonated;

    public bool IsTriggered => Core.Triggered;

    public bool AudioPlayed => Core.AudioPlayed;

    public float ChargeRadius => Core.Radius;

    /// <summary>False once this trigger has counted its carrier.</summary>
    public bool NotKilled => notkilled;

    ChargeSettings IChargeSettings.Settings => new(explosionDamage, damageDelay, blastForce, explosionFX, beepFx, isRadiusCollider, blastMask, initPosMask);

    private ChargeCore Core => _core ??= new ChargeCore(this, this, Layers.EnemyCarrier, TriggerLogLine);

    public override void ApplyDamage(float damage) => Core.ApplyDamage();

    /// <summary>A neighbour's blast (the kit's barrels and mines arm what they reach): damage, at once.</summary>
    public override void Arm(float seconds) => Core.ApplyDamage();

    /// <summary>The kit's own explosion is this charge's damage path.</summary>
    public override void Explode() => Core.ApplyDamage();

    public IEnumerator Detonate() => Core.Detonate();

    public IEnumerator DetectDestroyed() => Core.DetectDestroyed();

    public void AlignToGround() => Core.AlignToGround();

    public override void OnTriggerEnter(Collider other)
    {
        var body = Transform.Parent?.GameObject.GetComponent<MineExplosion>();
        if (!Core.HandleTrigger(other, body?.Core, body) || !suicidal || !notkilled)
        {
            return;
        }

        notkilled = false;
        // The kit removes a dead character at once; the charge leaves his tree first, so its blast still comes.
        body?.Transform.SetParent(null, worldPositionStays: true);
        // A carrier already shot dead is still falling: his body counts him and the kit removes him.
        if (parent?.GetComponent<CharacterDamage>() is not { IsDead: true })
        {
            parent?.GetComponent<CharacterDamage>()?.Die(reportKill: false);
            GameManagerDelta.instance?.ReportKill();
            mainbody?.SetActive(false);
            Destroy(parent, CarrierRemovalSeconds);
        }

        if (body is not null)
        {
            Destroy(body.GameObject, CarrierRemovalSeconds);
        }
    }

    // A fresh core on waking: a clone must not share its template's.
    protected override void Awake() => _core = new ChargeCore(this, this, Layers.EnemyCarrier, TriggerLogLine);

    protected override void Start()
    {
        Core.Start();
        notkilled = true;
    }

    // The kit mine's fuse is never lit here.
    protected override void Update()
    {
    }
}
