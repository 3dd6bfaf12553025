using System.Collections;
using FrontlineDelta.Engine.Routines;
using FrontlineDelta.Engine.Timing;
using FrontlineDelta.Game.Ads;

namespace FrontlineDelta.Game.Missions;

/// <summary>
/// The end of a mission as every mode's manager shows it: after a wait in scaled time, the outcome dialog shows, the
/// game stops and the outcome's clip plays; and so again after every further wait for as long as the routine runs.
/// </summary>
internal static class OutcomeDialogRoutine
{
    /// <param name="dialog">Read at every showing, so a dialog wired late is still found.</param>
    /// <param name="withAds">Whether the banner comes up with the dialog.</param>
    public static IEnumerator Show(float seconds, Func<Engine.Objects.GameObject?> dialog, GameTime time, bool withAds, Action<int> play, int clip)
    {
        while (true)
        {
            yield return new WaitForSeconds(seconds);
            dialog()?.SetActive(true);
            if (withAds)
            {
                Monotization.ShowAds(true);
            }

            time.TimeScale = 0f;
            play(clip);
            yield return null;
        }
    }
}
