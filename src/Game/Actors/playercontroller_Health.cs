using System.Globalization;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Combat;

namespace FrontlineDelta.Game.Actors;

#pragma warning disable CS8981
public partial class playercontroller
{
    public const string RecoilMessage = "dorecoil";
    public const float PainFlashSeconds = 0.5f;
    public const float PainFlashFullHealth = 1000f;

    /// <summary>The tint a hit flashes to; it fades out over <see cref="PainFadeSeconds"/>, as the missions' damage edges do.</summary>
    public const float PainFlashPeak = 0.5f;
    public const float PainFadeSeconds = 1.2f;

    /// <summary>Below this share of health a steady tint stays, deepening toward none left, like the missions' vignette.</summary>
    public const float LowHealthShare = 0.35f;
    public const float LowHealthTint = 0.45f;

    public float regen = 100f;
    public float falldamage;
    public float falltreshold = 2f;
    public Text? healthtext;
    public RawImage? painflashtexture;
    public AudioClip?[] hurtsounds = [];
    public Transform? recoilCamera;
    public Transform? Deadplayer;

    private readonly float maxhitpoints = 1000f;
    private float hitpoints = 1000f;
    private float _painFlash;

    public float HitPoints => hitpoints;

    public float MaxHitPoints => maxhitpoints;

    /// <summary>Every damage source's entry: kicks the view, maybe a hurt sound, then the health drops without bound.</summary>
    public void Damage(float damage) => TakeDamage(DamageInfo.FromMessage(damage));

    public void TakeDamage(in DamageInfo hit)
    {
        var damage = hit.Amount;
        recoilCamera?.GameObject.SendMessage(RecoilMessage, damage / 3f, requireReceiver: false);
        if (myAudioSource is not { IsPlaying: true } && hitpoints >= 0f && hurtsounds.Length >= 2 && myAudioSource2 is not null)
        {
            var i = 1 + Random.Shared.Next(hurtsounds.Length - 1);
            var clip = hurtsounds[i];
            myAudioSource2.Clip = clip;
            myAudioSource2.Pitch = 0.9f + (0.1f * Random.Shared.NextSingle());
            myAudioSource2.Play();
            // The clip just played goes to place 0, so the next hit picks another.
            hurtsounds[i] = hurtsounds[0];
            hurtsounds[0] = clip;
        }

        hitpoints -= damage;
        if (damage > 0f)
        {
            _painFlash = PainFlashPeak;
        }
    }

    /// <summary>The text the health shows: hit points / 10, rounded half to even.</summary>
    public static string HealthText(float hitpoints) =>
        ((long)Math.Round(hitpoints / 10d, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Called on landing, while airTime still holds the whole flight; Walk clears it only in the
    /// next grounded frame. The full time counts, not just the excess: 3 seconds with falldamage 50
    /// costs 300, while exactly falltreshold costs nothing.
    /// </summary>
    private void FallDamage()
    {
        if (airTime > falltreshold)
        {
            Damage(airTime * falldamage * 2f);
        }
    }

    private void DeathCheck()
    {
        if (hitpoints > 0f)
        {
            return;
        }

        if (Deadplayer is not null)
        {
            var body = Instantiate(Deadplayer.GameObject, Transform.Position, Transform.Rotation);
            body.SetActive(true);
        }

        // Update does not stop here: the remaining steps of this frame still run after this call.
        Destroy(GameObject);
    }

    private void Regenerate(float dt)
    {
        if (hitpoints < maxhitpoints)
        {
            hitpoints += regen * dt;
        }

        if (healthtext is not null)
        {
            healthtext.Value = HealthText(hitpoints);
        }

        // The tint once followed the missing health: at a slow regeneration it stayed red for minutes.
        _painFlash = MathF.Max(0f, _painFlash - (PainFlashPeak * dt / PainFadeSeconds));
        var low = LowHealthTint * Math.Clamp((LowHealthShare - (hitpoints / maxhitpoints)) / LowHealthShare, 0f, 1f);
        painflashtexture?.CrossFadeAlpha(MathF.Max(_painFlash, low), 0f, ignoreTimeScale: false);
    }
}
#pragma warning restore CS8981
