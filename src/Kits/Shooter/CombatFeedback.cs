/*
 * Build creates the overlay pieces fully transparent, and from then on Update changes only their
 * alpha. Hits and kills are noticed by comparing the counters of WeaponEffects with the values
 * last seen, and health is read from the player; the direction of damage arrives through the
 * player's Damaged event. Each signal stores a time, from which the current alpha is worked out.
 * All times are unscaled, so the signals go on fading while the game's time scale is 0.
 */
using System.Numerics;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// What the screen tells the soldier in a fight: a hit marker round the crosshair when his shot lands,
/// a red bar on the screen's edge toward whoever hit him, a red vignette that deepens below a third of
/// his health, and a short "ENEMY DOWN" for each kill. Reads counters and the player's health each frame,
/// so it allocates nothing.
/// </summary>
public sealed class CombatFeedback : Component
{
    public const string HitMarkerName = "Hit Marker";
    public const string KillNoticeName = "Kill Notice";
    public const string DamageIndicatorName = "Damage Indicator";
    public const string VignetteName = "Low Health Vignette";

    private const float MarkerSeconds = 0.2f;
    private const float DamageSeconds = 1.1f;
    private const float NoticeSeconds = 1.4f;

    public FpsPlayer? Player;
    public WeaponEffects? Effects;
    public Image[] HitMarker = [];

    /// <summary>Edge bars in the order front (top), right, back (bottom), left.</summary>
    public Image[] DamageEdges = [];
    public Image[] Vignette = [];
    public Text? KillNotice;

    /// <summary>
    /// Counter values already shown; a difference from the current ones starts the marker or the
    /// notice.
    /// </summary>
    private int _hits;
    private int _kills;
    /// <summary>
    /// Negative infinity puts these times endlessly far in the past, so nothing shows before the
    /// first hit, kill or damage.
    /// </summary>
    private float _markerUntil = float.NegativeInfinity;
    private float _noticeUntil = float.NegativeInfinity;
    private float _damagedAt = float.NegativeInfinity;
    /// <summary>
    /// World position of the attacker at the moment of the hit. The bars are worked out from it
    /// each frame, so they shift as the player turns, but do not follow an attacker who moves on.
    /// </summary>
    private Vector3 _damageFrom;
    private bool _subscribed;

    /// <summary>Builds the feedback's pieces on <paramref name="canvas"/> for <paramref name="player"/>.</summary>
    public static CombatFeedback Build(GameObject canvas, FpsPlayer player)
    {
        var feedback = canvas.AddComponent<CombatFeedback>();
        feedback.Player = player;
        // Looked for on the player's own object; without it the hit marker and the kill notice
        // stay invisible.
        feedback.Effects = player.GetComponent<WeaponEffects>();
        var marker = UiFactory.Element(canvas, HitMarkerName, UiFactory.Center, Vector2.Zero, new Vector2(40f, 40f));
        var white = new Color(1f, 1f, 1f, 0f);
        feedback.HitMarker =
        [
            Piece(marker, "Hit Marker A", new Vector2(-9f, 9f), new Vector2(6f, 6f), white),
            Piece(marker, "Hit Marker B", new Vector2(9f, 9f), new Vector2(6f, 6f), white),
            Piece(marker, "Hit Marker C", new Vector2(-9f, -9f), new Vector2(6f, 6f), white),
            Piece(marker, "Hit Marker D", new Vector2(9f, -9f), new Vector2(6f, 6f), white),
        ];
        var red = new Color(0.85f, 0.08f, 0.05f, 0f);
        var edges = UiFactory.Fill(canvas, DamageIndicatorName);
        feedback.DamageEdges =
        [
            Piece(edges, "Damage Front", new Vector2(0f, -14f), new Vector2(360f, 14f), red, new Vector2(0.5f, 1f)),
            Piece(edges, "Damage Right", new Vector2(-14f, 0f), new Vector2(14f, 260f), red, new Vector2(1f, 0.5f)),
            Piece(edges, "Damage Back", new Vector2(0f, 14f), new Vector2(360f, 14f), red, new Vector2(0.5f, 0f)),
            Piece(edges, "Damage Left", new Vector2(14f, 0f), new Vector2(14f, 260f), red, new Vector2(0f, 0.5f)),
        ];
        var vignette = UiFactory.Fill(canvas, VignetteName);
        var dark = new Color(0.45f, 0f, 0f, 0f);
        feedback.Vignette =
        [
            // Each piece runs the length of its edge of the window, whatever its shape.
            Along(Piece(vignette, "Vignette Top", new Vector2(0f, -60f), new Vector2(0f, 120f), dark, new Vector2(0.5f, 1f)), horizontal: true),
            Along(Piece(vignette, "Vignette Bottom", new Vector2(0f, 60f), new Vector2(0f, 120f), dark, new Vector2(0.5f, 0f)), horizontal: true),
            Along(Piece(vignette, "Vignette Left", new Vector2(90f, 0f), new Vector2(180f, 0f), dark, new Vector2(0f, 0.5f)), horizontal: false),
            Along(Piece(vignette, "Vignette Right", new Vector2(-90f, 0f), new Vector2(180f, 0f), dark, new Vector2(1f, 0.5f)), horizontal: false),
        ];
        feedback.KillNotice = UiFactory.Label(canvas, KillNoticeName, new Phrase("mission.combat.kill"), new Vector2(0f, -90f), new Vector2(320f, 36f), 26, color: new Color(1f, 0.85f, 0.3f, 0f), bold: true);
        return feedback;
    }

    protected override void Start() => Subscribe();

    /// <summary>
    /// Subscribing is tried again each frame, so a Player assigned after Start is still picked up.
    /// </summary>
    protected override void Update()
    {
        Subscribe();
        var now = Time.UnscaledTime;
        if (Effects is not null)
        {
            if (Effects.HitCount != _hits)
            {
                _hits = Effects.HitCount;
                _markerUntil = now + MarkerSeconds;
            }

            if (Effects.KillCount != _kills)
            {
                _kills = Effects.KillCount;
                _noticeUntil = now + NoticeSeconds;
                // Runs after the hit check, so a kill overrides the plain hit's time. Fade still
                // divides by 0.2 and clamps, so over these 0.4 seconds the marker stays at full
                // strength for the first half and fades in the second.
                _markerUntil = now + (MarkerSeconds * 2f);
            }
        }

        var marker = Fade(now, _markerUntil, MarkerSeconds);
        foreach (var piece in HitMarker)
        {
            piece.Color = piece.Color.WithAlpha(marker);
        }

        if (KillNotice is not null)
        {
            KillNotice.Color = KillNotice.Color.WithAlpha(Fade(now, _noticeUntil, NoticeSeconds));
        }

        UpdateDamageEdges(now);
        // No player counts as full health, and the lower bound of 1 avoids dividing by zero.
        var health = Player is null ? 1f : Player.HitPoints / MathF.Max(1f, Player.MaxHitPoints);
        // Starts at 35% health and reaches 1 at none: 17.5 of 100 gives (0.35 - 0.175) / 0.35 =
        // 0.5. A dead player gets no vignette.
        var low = Player is { IsDead: false } ? Math.Clamp((0.35f - health) / 0.35f, 0f, 1f) : 0f;
        // Swings between 0.7 and 1, so at half strength the vignette's alpha moves between about
        // 0.19 and 0.275.
        var pulse = low > 0f ? 0.85f + (0.15f * MathF.Sin(now * 6f)) : 0f;
        foreach (var piece in Vignette)
        {
            piece.Color = piece.Color.WithAlpha(0.55f * low * pulse);
        }
    }

    private void UpdateDamageEdges(float now)
    {
        // Falls from 1 at the hit to 0 after DamageSeconds; a new hit from an attacker starts it
        // again.
        var strength = Math.Clamp(1f - ((now - _damagedAt) / DamageSeconds), 0f, 1f);
        // One weight per edge, in the order of DamageEdges; on the stack, so nothing is allocated
        // each frame.
        Span<float> weights = stackalloc float[4];
        if (strength > 0f && Player is not null)
        {
            // Where the shot came from, in the soldier's own frame: +Z ahead, +X to his right.
            var local = Player.Transform.InverseTransformDirection(_damageFrom - Player.Transform.Position);
            // Height is dropped, so a shot from a roof shows by its compass direction alone. An
            // attacker straight above or below leaves almost no length, which could not be
            // normalised.
            local.Y = 0f;
            if (local.LengthSquared() > 1e-4f)
            {
                local = Vector3.Normalize(local);
                // Each edge takes the part of the direction that points its way, and opposite
                // edges never light together. A shot from 45 degrees ahead and to the right gives
                // front and right about 0.71 each, so an alpha near 0.57 at full strength.
                weights[0] = MathF.Max(0f, local.Z);
                weights[1] = MathF.Max(0f, local.X);
                weights[2] = MathF.Max(0f, -local.Z);
                weights[3] = MathF.Max(0f, -local.X);
            }
        }

        for (var i = 0; i < DamageEdges.Length && i < 4; i++)
        {
            DamageEdges[i].Color = DamageEdges[i].Color.WithAlpha(0.8f * strength * weights[i]);
        }
    }

    /// <summary>
    /// Safe to repeat: the flag keeps the handler from being added twice, which would also leave
    /// one behind in OnDestroy.
    /// </summary>
    private void Subscribe()
    {
        if (_subscribed || Player is null)
        {
            return;
        }

        _subscribed = true;
        Player.Damaged += OnPlayerDamaged;
    }

    private void OnPlayerDamaged(float damage, Transform? attacker)
    {
        // Damage without an attacker has no direction to show, so an earlier bar simply goes on
        // fading.
        if (attacker is not null)
        {
            _damageFrom = attacker.Position;
            _damagedAt = Time.UnscaledTime;
        }
    }

    /// <summary>
    /// Takes the handler off the player's event, which would otherwise keep calling into this
    /// destroyed component.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_subscribed && Player is not null)
        {
            Player.Damaged -= OnPlayerDamaged;
        }
    }

    /// <summary>
    /// Alpha for a signal that ends at until, falling to 0 over the last seconds before it: with
    /// 0.1 left of 0.2 it is 0.5.
    /// </summary>
    private static float Fade(float now, float until, float seconds) => now >= until ? 0f : Math.Clamp((until - now) / seconds, 0f, 1f);

    /// <summary>
    /// Spreads the anchors from 0 to 1 along one axis, so the piece follows its parent's length
    /// there. Build passes a size of 0 on that axis for this reason, and the other axis keeps its
    /// fixed thickness.
    /// </summary>
    private static Image Along(Image piece, bool horizontal)
    {
        var rect = piece.GetComponent<RectTransform>()!;
        rect.AnchorMin = horizontal ? rect.AnchorMin with { X = 0f } : rect.AnchorMin with { Y = 0f };
        rect.AnchorMax = horizontal ? rect.AnchorMax with { X = 1f } : rect.AnchorMax with { Y = 1f };
        return piece;
    }

    private static Image Piece(GameObject parent, string name, Vector2 position, Vector2 size, Color color, Vector2? anchor = null)
    {
        var image = UiFactory.Panel(parent, name, position, size, color, anchor);
        // The pieces lie over the screen even when transparent, so they must not catch the pointer
        // meant for other parts of the interface.
        image.RaycastTarget = false;
        return image;
    }
}
