/*
 * Polls the mission, the tank and its health every frame and copies their numbers into labels and
 * bars, remembering the last shown values so that texts are rewritten only on a change. The hit
 * marker is driven by the tank's event instead: the event shows it and starts a countdown, which
 * the frame update runs down to hide it again. Missing references are skipped one by one, so a
 * partly wired screen still updates the rest.
 */
using System.Globalization;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Tank;

namespace FrontlineDelta.Game.Missions;

/// <summary>
/// Keeps the tank screen current: targets left (the level's total less the kills, never below 0), hull
/// points, the gun's reload, and a short hit marker whenever a shell destroys a target. Texts change
/// only when their number does.
/// </summary>
public class TankHudDisplay : Component
{
    public const float HitMarkerSeconds = 0.4f;

    public TankGameManager? Manager;
    public TankController? Tank;
    public TankHealth? Health;
    public Text? TargetsLeft;
    public Image? HullBar;
    public Image? ReloadBar;
    public Text? ReloadCaption;
    public GameObject? HitMarker;

    private static readonly Phrase GunLoaded = new("mission.tank.reload.loaded");
    private static readonly Phrase Reloading = new("mission.tank.reload.reloading");

    /// <summary>
    /// Left is never negative, so -1 differs from any real count and forces the first write, even
    /// of 0.
    /// </summary>
    private int _shownLeft = -1;
    private bool _shownLoaded;
    /// <summary>
    /// Needed because _shownLoaded starts as false: a gun that is still reloading at the first
    /// refresh would look unchanged and leave the caption unset.
    /// </summary>
    private bool _captionSet;
    private float _markerLeft;

    /// <summary>The number the targets label shows.</summary>
    public int Left => Manager is null ? 0 : Math.Max(0, Manager.AiCounts - Manager.Killed);

    protected override void Start()
    {
        if (Tank is not null)
        {
            // Subscribes only here, so Tank must be assigned before Start and stay the same object
            // until OnDestroy, which detaches from whatever Tank then holds.
            Tank.TargetDestroyed += ShowHit;
        }

        Refresh();
    }

    protected override void OnDestroy()
    {
        if (Tank is not null)
        {
            Tank.TargetDestroyed -= ShowHit;
        }
    }

    protected override void Update()
    {
        Refresh();
        if (_markerLeft > 0f)
        {
            _markerLeft -= Time.DeltaTime;
            if (_markerLeft <= 0f)
            {
                HitMarker?.SetActive(false);
            }
        }
    }

    private void ShowHit()
    {
        // Restarts the countdown rather than adding to it: a second hit 0.3 seconds after the
        // first hides the marker 0.7 seconds after the first.
        _markerLeft = HitMarkerSeconds;
        HitMarker?.SetActive(true);
    }

    private void Refresh()
    {
        var left = Left;
        if (left != _shownLeft && TargetsLeft is not null)
        {
            _shownLeft = left;
            TargetsLeft.Value = left.ToString(CultureInfo.InvariantCulture);
        }

        if (HullBar is not null && Health is not null)
        {
            HullBar.FillAmount = Health.Fraction;
        }

        if (Tank is null)
        {
            // Targets and hull are already updated by now; only the reload bar and caption need
            // the tank.
            return;
        }

        if (ReloadBar is not null)
        {
            ReloadBar.FillAmount = Tank.ReloadFraction;
        }

        var loaded = Tank.IsLoaded;
        if (ReloadCaption is not null && (loaded != _shownLoaded || !_captionSet))
        {
            _shownLoaded = loaded;
            _captionSet = true;
            ReloadCaption.Say(loaded ? GunLoaded : Reloading);
        }
    }
}
