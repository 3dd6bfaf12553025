using System.Numerics;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Kits.Tweening;
using FrontlineDelta.Kits.Ui;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// The animated texts of a mission scene. "MISSION START" stamps onto the screen when the level starts
/// (on game time, so it waits while a briefing holds time), fades and is hidden through its
/// <see cref="dotweendelay"/>; the scene may show it again and it replays. "MISSION COMPLETE" stamps
/// above the success dialog each time the dialog opens (on real time, since the dialog stops time), and
/// its animation ends in the mission manager's <c>OnDOtweenCompletion(_text)</c>, which removes it 7 s
/// of game time later. A mission scene's builder calls, once its screen and success dialog exist:
/// <code>MissionTexts.Build(hudCanvas, manager.OnDOtweenCompletion, successDialog);</code>
/// </summary>
public static class MissionTexts
{
    public const string StartText = "Mission Start Text";
    public const string CompleteText = "Mission Complete Text";

    /// <param name="canvas">The mission's screen; the start text is drawn under everything else on it.</param>
    /// <param name="managerCompletion">The mission manager's completion handler, given the complete text.</param>
    /// <param name="successDialog">The dialog shown on victory; the complete text becomes its child.</param>
    public static (Text Start, Text Complete) Build(GameObject canvas, Action<GameObject> managerCompletion, GameObject successDialog)
    {
        var start = Stamp(canvas, StartText, T("mission.start"), new Vector2(0f, 150f), 72);
        var relay = start.GameObject.Add(new dotweendelay());
        Animate(start.GameObject, scale: 1.8f, realTime: false);
        start.GameObject.Add(new TweenAnimation
        {
            Property = TweenProperty.Alpha,
            To = Vector4.Zero,
            DelaySeconds = 2.2f,
            DurationSeconds = 0.6f,
            Ease = Ease.InQuad,
            OnComplete = relay.OnDOtweenCompletion,
        });

        // Under everything else on the screen, so no dialog is ever drawn beneath it.
        start.Transform.SetAsFirstSibling();

        var complete = Stamp(successDialog, CompleteText, T("mission.complete"), new Vector2(0f, 240f), 76);
        var pop = Animate(complete.GameObject, scale: 2.4f, realTime: true);
        pop.OnCompleteWithObject = managerCompletion;
        pop.CompleteArgument = complete.GameObject;
        return (start, complete);
    }

    private static Text Stamp(GameObject parent, string name, Phrase caption, Vector2 position, int fontSize)
    {
        var text = UiFactory.Label(parent, name, caption, position, new Vector2(1100f, 110f), fontSize, color: Palette.Accent, bold: true);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // Never wider than the window, also while it shrinks onto the screen.
        text.GetComponent<RectTransform>()!.FitsInParent = true;
        return text;
    }

    /// <summary>The stamp: the text shrinks onto the screen from <paramref name="scale"/> times its size while it fades in.</summary>
    private static TweenAnimation Animate(GameObject text, float scale, bool realTime)
    {
        var pop = text.Add(new TweenAnimation
        {
            Property = TweenProperty.Scale,
            From = new Vector4(scale, scale, 1f, 0f),
            To = new Vector4(1f, 1f, 1f, 0f),
            DurationSeconds = 0.45f,
            Ease = Ease.OutBack,
            IgnoreTimeScale = realTime,
        });
        text.Add(new TweenAnimation
        {
            Property = TweenProperty.Alpha,
            From = Vector4.Zero,
            To = Vector4.One,
            DurationSeconds = 0.3f,
            Ease = Ease.Linear,
            IgnoreTimeScale = realTime,
        });
        return pop;
    }
}
