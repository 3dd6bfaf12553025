using System.Globalization;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Actors;
using FrontlineDelta.Kits.WeaponsPack;

namespace FrontlineDelta.Game.Missions;

/// <summary>
/// The boot camp's goal: climb to the top of the tower, crawl under the bar and knock down the three targets, in
/// any order, each ticked off on the checklist; then "COURSE COMPLETE" shows with the time taken (game time from
/// the briefing's close) and time stops. A hit on a target flashes the hit marker, a target down shows a notice,
/// and the gun in hand shows its rounds.
/// </summary>
public class BootCampCourse : Component
{
    /// <summary>The key of the dialog's title, "COURSE COMPLETE".</summary>
    public const string CompleteTitle = "armoury.bootcamp.complete.title";
    public const float MarkerSeconds = 0.2f;
    public const float NoticeSeconds = 1.4f;

    public playercontroller? Soldier;
    public TrainingTarget[] Targets = [];

    /// <summary>The tower's top, where standing ticks the ladder off.</summary>
    public Aabb TowerTop;

    /// <summary>The space under the bar, which only a crouching soldier fits.</summary>
    public Aabb UnderBar;

    /// <summary>One line per step: the ladder, the bar, the targets.</summary>
    public Text?[] Steps = [];

    public Image[] HitMarker = [];
    public Text? Notice;
    public Text? Ammo;
    public GameObject? CompleteDialog;
    public Text? CompleteMessage;

    private static readonly string[] s_steps = ["armoury.bootcamp.step.ladder", "armoury.bootcamp.step.bar", "armoury.bootcamp.step.targets"];

    private readonly Color _doneColor = new(0.98f, 0.76f, 0.24f);
    private readonly Color _todoColor = new(0.94f, 0.92f, 0.84f);
    private float[] _targetHealth = [];
    private int _targetsDown = -1;
    private int _shownRounds = -1;
    private int _shownReserve = -1;
    private float _markerUntil = float.NegativeInfinity;
    private float _noticeUntil = float.NegativeInfinity;

    public bool ClimbedLadder { get; private set; }

    public bool CrawledUnderBar { get; private set; }

    public int TargetsDown { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Game seconds since the course began (the briefing holds time, so it starts at its close).</summary>
    public float ElapsedSeconds { get; private set; }

    /// <summary>"1:23.4": minutes, seconds and tenths.</summary>
    public static string FormatTime(float seconds)
    {
        var (minutes, rest) = MinutesAndSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00.0}", minutes, rest);
    }

    /// <summary>The dialog's message, "Time taken: 1:23.4", the tenths after the language's own decimal separator.</summary>
    public static Phrase TimeTaken(float seconds)
    {
        var (minutes, rest) = MinutesAndSeconds(seconds);
        return new Phrase("armoury.bootcamp.complete.time", minutes, rest);
    }

    // Whole tenths, cut rather than rounded, so 59.99 s never shows as 1:00.0 before the minute is up.
    private static (long Minutes, double Seconds) MinutesAndSeconds(float seconds)
    {
        var tenths = (long)MathF.Floor(MathF.Max(0f, seconds) * 10f);
        return (tenths / 600, tenths % 600 / 10.0);
    }

    protected override void Start()
    {
        _targetHealth = [.. Targets.Select(t => t.HitPoints)];
        ShowSteps();
    }

    protected override void Update()
    {
        if (IsComplete)
        {
            return;
        }

        ElapsedSeconds += Time.DeltaTime;
        var changed = false;
        if (Soldier is { IsDestroyed: false } soldier)
        {
            var at = soldier.Transform.Position;
            if (!ClimbedLadder && TowerTop.Contains(at))
            {
                ClimbedLadder = changed = true;
            }

            if (!CrawledUnderBar && UnderBar.Contains(at))
            {
                CrawledUnderBar = changed = true;
            }

            ShowAmmo(soldier.GetComponent<WeaponInventory>()?.Current);
        }

        changed |= WatchTargets();
        if (changed)
        {
            ShowSteps();
        }

        var now = Time.UnscaledTime;
        var marker = now >= _markerUntil ? 0f : (_markerUntil - now) / MarkerSeconds;
        foreach (var piece in HitMarker)
        {
            piece.Color = piece.Color.WithAlpha(Math.Clamp(marker, 0f, 1f));
        }

        if (Notice is not null)
        {
            Notice.Color = Notice.Color.WithAlpha(now >= _noticeUntil ? 0f : Math.Clamp((_noticeUntil - now) / NoticeSeconds, 0f, 1f));
        }

        if (ClimbedLadder && CrawledUnderBar && TargetsDown == Targets.Length)
        {
            Complete();
        }
    }

    private bool WatchTargets()
    {
        var down = 0;
        for (var i = 0; i < Targets.Length; i++)
        {
            var target = Targets[i];
            if (target.HitPoints < _targetHealth[i])
            {
                _targetHealth[i] = target.HitPoints;
                _markerUntil = Time.UnscaledTime + MarkerSeconds;
            }

            down += target.IsDown ? 1 : 0;
        }

        TargetsDown = down;
        if (down == _targetsDown)
        {
            return false;
        }

        if (_targetsDown >= 0 && Notice is not null)
        {
            Notice.Say("armoury.bootcamp.targetdown", down, Targets.Length);
            _noticeUntil = Time.UnscaledTime + NoticeSeconds;
            _markerUntil = Time.UnscaledTime + (MarkerSeconds * 2f);
        }

        _targetsDown = down;
        return true;
    }

    private void ShowSteps()
    {
        bool[] done = [ClimbedLadder, CrawledUnderBar, TargetsDown == Targets.Length];
        for (var i = 0; i < Steps.Length && i < s_steps.Length; i++)
        {
            if (Steps[i] is not { } line)
            {
                continue;
            }

            var step = i == 2 ? new Phrase(s_steps[i], TargetsDown, Targets.Length) : new Phrase(s_steps[i]);
            line.Say(done[i] ? "armoury.bootcamp.step.done" : "armoury.bootcamp.step.todo", step);
            line.Color = done[i] ? _doneColor : _todoColor;
        }
    }

    private void ShowAmmo(PackWeapon? gun)
    {
        if (Ammo is null || gun is null)
        {
            return;
        }

        var rounds = gun.IsReloading ? -2 : gun.Rounds;
        if (rounds == _shownRounds && gun.Reserve == _shownReserve)
        {
            return;
        }

        _shownRounds = rounds;
        _shownReserve = gun.Reserve;
        Ammo.Say(gun.IsReloading ? new Phrase("armoury.bootcamp.reloading") : new Phrase("armoury.bootcamp.ammo", gun.Rounds, gun.Reserve));
    }

    private void Complete()
    {
        IsComplete = true;
        ShowSteps();
        if (CompleteMessage is not null)
        {
            CompleteMessage.Say(TimeTaken(ElapsedSeconds));
        }

        CompleteDialog?.SetActive(true);
        Time.TimeScale = 0f;
        Log.Info($"Boot camp course complete in {FormatTime(ElapsedSeconds)}.");
    }
}
