using System.Collections;
using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Routines;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Actors;

/// <summary>
/// What <see cref="SuicideAttack"/> and <see cref="MineExplosion"/> share: the set-off paths, the
/// detonation sequence and the removal of a charge set off by damage. Each component makes its own
/// core when it wakes, so a cloned charge never shares state with its template.
/// </summary>
internal sealed class ChargeCore(Component owner, IChargeSettings settings, int characterLayer, string triggerLogLine)
{
    public const float GroundProbeDistance = 2f;
    public const float RemovalCheckSeconds = 0.5f;

    private float radius;
    private Transform? myTransform;
    private WeaponEffects? WeaponEffectsComponent;
    private bool audioPlayed;
    private bool triggered;
    private bool detonated;
    private RaycastHit hit;
    private RaycastHit hitInit;

    public float Radius => radius;

    public bool Triggered => triggered;

    public bool Detonated => detonated;

    public bool AudioPlayed => audioPlayed;

    public RaycastHit LastSightHit => hit;

    public RaycastHit GroundHit => hitInit;

    public void Start()
    {
        myTransform = owner.Transform;
        WeaponEffectsComponent = FindExplosionEffect(owner.GameObject.Scene);
        if (settings.IsRadiusCollider)
        {
            return;
        }

        radius = FirstSphere(owner.GameObject)?.Radius ?? 0f;
        AlignToGround();
    }

    /// <summary>Onto the ground below, along the body's own down, upright on the surface it finds.</summary>
    public void AlignToGround()
    {
        var body = owner.Transform;
        var down = -body.Up;
        if (!owner.Physics().Raycast(body.Position, down, out hitInit, GroundProbeDistance, settings.InitPosMask, QueryTriggerInteraction.Ignore))
        {
            return;
        }

        body.SetPositionAndRotation(hitInit.Point, Rotations.FromToRotation(Vector3.UnitY, hitInit.Normal));
    }

    /// <summary>The radius trigger's half of a set-off by the player; true when it fired.</summary>
    public bool HandleTrigger(Collider other, ChargeCore? body, Component? bodyComponent)
    {
        if (!settings.IsRadiusCollider || other.Layer != Layers.Player)
        {
            return false;
        }

        detonated = true;
        if (body is not null)
        {
            body.triggered = true;
            body.detonated = true;
        }

        var sphere = owner.GetComponent<SphereCollider>();
        if (sphere is not null)
        {
            sphere.Enabled = false;
        }

        bodyComponent?.StartRoutine(nameof(Detonate));
        owner.GameObject.Scene.Host.Log.Info(triggerLogLine);
        return true;
    }

    public void ApplyDamage()
    {
        if (settings.IsRadiusCollider || detonated)
        {
            return;
        }

        detonated = true;
        var sphere = FirstSphere(owner.GameObject);
        if (sphere is not null)
        {
            // The player can no longer set it off.
            sphere.Enabled = false;
        }

        owner.StartRoutine(nameof(Detonate));
        owner.StartRoutine(nameof(DetectDestroyed));
    }

    public IEnumerator Detonate()
    {
        var audio = owner.GetComponent<AudioSource>();
        if (triggered)
        {
            if (settings.BeepFx is not null)
            {
                audio?.PlayOneShot(settings.BeepFx);
            }

            yield return new WaitForSeconds(settings.DamageDelay);
        }

        var position = owner.Transform.Position;
        WeaponEffectsComponent?.ExplosionEffect(position);
        if (audio is not null)
        {
            var timeScale = owner.GameObject.Scene.Host.Time.TimeScale;
            audio.Clip = settings.ExplosionFx;
            audio.Pitch = ShooterWorld.Of(owner.GameObject.Scene.Host).Range(0.75f * timeScale, timeScale);
            audio.Play();
        }

        audioPlayed = true;
        if (!triggered)
        {
            yield return new WaitForSeconds(settings.DamageDelay);
        }

        var blast = new ChargeBlast(owner, settings, characterLayer, radius);
        hit = blast.Run();
    }

    public IEnumerator DetectDestroyed()
    {
        var audio = owner.GetComponent<AudioSource>();
        do
        {
            yield return new WaitForSeconds(RemovalCheckSeconds);
        }
        while (settings.IsRadiusCollider || !audioPlayed || audio is { IsPlaying: true });

        // Holes shot into the charge go back to their pool instead of hanging in the air; the kit has no
        // stuck arrows to let fall.
        foreach (var decal in owner.GetComponentsInChildren<BulletHoleDecal>(includeInactive: true))
        {
            decal.ReturnToPool();
        }

        Component.Destroy(owner.GameObject);
    }

    /// <summary>The kit player's explosion effect, reached from the main camera's look component.</summary>
    private static WeaponEffects? FindExplosionEffect(Engine.Scenes.Scene scene) =>
        scene.Find(ShooterPrefabs.CameraName)?.GetComponent<CameraControl>()?.PlayerObject?.GetComponent<WeaponEffects>();

    private static SphereCollider? FirstSphere(GameObject body) =>
        body.GetComponent<SphereCollider>() ?? body.GetComponentInChildren<SphereCollider>(includeInactive: true);
}
