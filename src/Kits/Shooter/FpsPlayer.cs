using System.Collections;
using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Combat;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// The first-person soldier: health, the health bar, the death sequence and (FpsPlayer_Movement.cs)
/// walking, running, jumping and crouching through its <see cref="CharacterController"/>.
/// Spawning sets normal time. On death: <see cref="Died"/>, the death sound, a 1.2 s fade to black,
/// hit points back to full, a 2 s fade back, then the failure dialog with time stopped.
/// </summary>
public partial class FpsPlayer : Component, IDamageable
{
    public const float FadeOutSeconds = 1.2f;
    public const float FadeBackSeconds = 2f;

    public float HitPoints = 100f;
    public float MaxHitPoints = 100f;

    /// <summary>Fill = hit points / 100 at spawn and after every second of scaled time.</summary>
    public Image? HealthBar;
    public GameObject? FailedDialog;
    public Image? FadeOverlay;
    public AudioClip? DeathSound;
    public AudioClip? HurtSound;

    private float _healthBarClock;

    /// <summary>First thing on death.</summary>
    public event Action? Died;

    /// <summary>After every hit the player survives: damage and who dealt it.</summary>
    public event Action<float, Transform?>? Damaged;

    public bool IsDead { get; private set; }

    /// <summary>Set by the game while one of its dialogs shows: the cursor stays free and the weapons hold fire.</summary>
    public bool InputHeld { get; set; }

    /// <summary>Seconds of scaled time since death; the sequence's clock.</summary>
    public float SecondsDead { get; private set; }

    public void ApplyDamage(float damage, Transform? attacker = null, bool melee = false) =>
        TakeDamage(new DamageInfo(damage, new DamageSource(attacker, attacker?.Position ?? Vector3.Zero, IsPlayer: false), Transform.Position, melee ? DamageKind.Melee : DamageKind.Bullet));

    public void TakeDamage(in DamageInfo hit)
    {
        var damage = hit.Amount;
        var attacker = hit.Source.Attacker;
        if (IsDead || !float.IsFinite(damage) || damage <= 0f)
        {
            return;
        }

        HitPoints -= damage;
        if (HitPoints > 0f)
        {
            GetComponent<AudioSource>()?.PlayOneShot(HurtSound, 0.7f);
            Damaged?.Invoke(damage, attacker);
            return;
        }

        HitPoints = 0f;
        IsDead = true;
        Died?.Invoke();
        GetComponent<AudioSource>()?.PlayOneShot(DeathSound);
        StartRoutine(DeathSequence());
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        _controller = GetComponent<CharacterController>();
        _eye = GameObject.GetComponentInChildren<CameraControl>()?.Transform;
        _standingHeight = _controller?.Height ?? 1.8f;
        RefreshHealthBar();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Input.CursorLocked = !IsDead && !InputHeld && Time.TimeScale > 0f;
        _healthBarClock += dt;
        if (_healthBarClock >= 1f)
        {
            _healthBarClock -= 1f;
            RefreshHealthBar();
        }

        if (!IsDead && dt > 0f)
        {
            Move(dt);
        }
    }

    private void RefreshHealthBar()
    {
        if (HealthBar is not null)
        {
            HealthBar.FillAmount = HitPoints / 100f;
        }
    }

    private IEnumerator DeathSequence()
    {
        SetFade(0f);
        var elapsed = 0f;
        while (elapsed < FadeOutSeconds)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            SecondsDead += Time.DeltaTime;
            SetFade(MathF.Min(1f, elapsed / FadeOutSeconds));
        }

        HitPoints = 100f;
        elapsed = 0f;
        while (elapsed < FadeBackSeconds)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            SecondsDead += Time.DeltaTime;
            SetFade(MathF.Max(0f, 1f - (elapsed / FadeBackSeconds)));
        }

        FailedDialog?.SetActive(true);
        Time.TimeScale = 0f;
        if (FadeOverlay is not null)
        {
            FadeOverlay.Color = Color.Black.WithAlpha(0f);
            FadeOverlay.GameObject.SetActive(false);
        }
    }

    private void SetFade(float alpha)
    {
        if (FadeOverlay is null)
        {
            return;
        }

        FadeOverlay.GameObject.SetActive(true);
        FadeOverlay.Color = Color.Black.WithAlpha(alpha);
    }
}
