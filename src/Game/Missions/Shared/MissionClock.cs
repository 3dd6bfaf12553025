using System.Globalization;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Game.Missions;

/// <summary>
/// The clock family: counts scaled time (so it stands still under a dialog), shows minutes and seconds,
/// and expires once when less than one second is left: failure clip, game-over dialog, time stopped.
/// Each class has one running flag shared by the whole process.
/// </summary>
public abstract class MissionClock : Component
{
    public Text? TimerText;
    public float countdownTime = 60f;
    private bool adOn;
    public GameObject? GameoverDia;

    /// <summary>The running flag of this clock's class.</summary>
    protected abstract ProcessWide<bool> RunningFlag { get; }

    /// <summary>Counting direction: -1 counts down, +1 up.</summary>
    protected virtual float Direction => -1f;

    /// <summary>Plays the mode's failure clip on expiry.</summary>
    protected abstract void PlayFailureClip();

    protected override void Start()
    {
        adOn = true;
        RunningFlag.Value = true;
    }

    protected override void Update()
    {
        if (RunningFlag.Value)
        {
            countdownTime += Direction * Time.DeltaTime;
        }

        if (TimerText is not null)
        {
            TimerText.Value = Format(countdownTime);
        }

        if (countdownTime < 1f && adOn)
        {
            RunningFlag.Value = false;
            PlayFailureClip();
            GameoverDia?.SetActive(true);
            adOn = false;
            Time.TimeScale = 0f;
        }
    }

    // Every "m:ss" of the first hour, made once, so showing the clock each frame allocates nothing.
    private static readonly string[] s_shown = BuildShown();

    /// <summary>"m:ss", minutes and seconds both floored toward negative infinity.</summary>
    public static string Format(float seconds)
    {
        var whole = MathF.Floor(seconds);
        if (whole >= 0f && whole < s_shown.Length)
        {
            return s_shown[(int)whole];
        }

        return Compose(seconds);
    }

    private static string[] BuildShown()
    {
        var shown = new string[3600];
        for (var i = 0; i < shown.Length; i++)
        {
            shown[i] = Compose(i);
        }

        return shown;
    }

    private static string Compose(float seconds)
    {
        var minutes = MathF.Floor(seconds / 60f);
        var rest = MathF.Floor(seconds - (60f * minutes));
        return string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", minutes, rest);
    }
}
