using System.Collections;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Game.Actors;

/// <summary>
/// A proximity charge, built from two objects that both carry this component: the charge body (audio
/// source, solid box collider) and its radius trigger, a child with a trigger sphere whose radius is the
/// charge's reach. The player walking into the sphere sets it off after a beep and <see cref="damageDelay"/>;
/// any damage sets it off at once, with the blast <see cref="damageDelay"/> later and the body removed once
/// its explosion sound has ended. The blast hurts characters on layer 13, the player and props that can
/// see the charge, all with the full <see cref="explosionDamage"/>.
/// </summary>
public class SuicideAttack : Component, ITriggerHandler, IChargeSettings
{
    public const string TriggerLogLine = "Layer11";

    public float explosionDamage = 200f;
    public float damageDelay = 0.2f;
    public float blastForce = 15f;
    public AudioClip? explosionFX;
    public AudioClip? beepFx;
    public bool isRadiusCollider;
    public LayerMask blastMask;
    public LayerMask initPosMask;

    private ChargeCore? _core;

    public bool IsDetonated => Core.Detonated;

    public bool IsTriggered => Core.Triggered;

    public bool AudioPlayed => Core.AudioPlayed;

    /// <summary>The reach read from the radius trigger when the scene started.</summary>
    public float Radius => Core.Radius;

    ChargeSettings IChargeSettings.Settings => new(explosionDamage, damageDelay, blastForce, explosionFX, beepFx, isRadiusCollider, blastMask, initPosMask);

    private ChargeCore Core => _core ??= new ChargeCore(this, this, Layers.Enemy, TriggerLogLine);

    /// <summary>Any damage sets a dormant charge body off; the amount does not matter.</summary>
    public void ApplyDamage(float damage) => Core.ApplyDamage();

    public IEnumerator Detonate() => Core.Detonate();

    public IEnumerator DetectDestroyed() => Core.DetectDestroyed();

    public void AlignToGround() => Core.AlignToGround();

    public void OnTriggerEnter(Collider other)
    {
        var body = Transform.Parent?.GameObject.GetComponent<SuicideAttack>();
        Core.HandleTrigger(other, body?.Core, body);
    }

    // A fresh core on waking: a clone must not share its template's.
    protected override void Awake() => _core = new ChargeCore(this, this, Layers.Enemy, TriggerLogLine);

    protected override void Start() => Core.Start();
}
