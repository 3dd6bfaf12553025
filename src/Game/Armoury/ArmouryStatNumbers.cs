/*
 * Prepares three phrases for each armoury item once in Awake; LateUpdate then picks the shown
 * item's row and writes it to whichever labels are set.
 */
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Game.Armoury;

/// <summary>Prints the gun's own numbers beside the armoury's stat bars; the texts change only when the item does.</summary>
public class ArmouryStatNumbers : Component
{
    public WeaponSelection? Selection;
    public Text? Power;
    public Text? Accuracy;
    public Text? Range;
    private Phrase[][] _numbers = [];
    /// <summary>
    /// No item has index -1, so the first pass prints even item 0.
    /// </summary>
    private int _shown = -1;

    protected override void Awake() =>
        _numbers = [.. Enumerable.Range(0, ArmouryItems.Count).Select(i => ArmouryItems.Numbers(i)).Select(n => new[] { n.Power, n.Accuracy, n.Range })];

    protected override void LateUpdate()
    {
        // An index past the prepared rows leaves the previous texts standing and is not
        // remembered.
        if (Selection is null || Selection.Shown == _shown || Selection.Shown >= _numbers.Length)
        {
            return;
        }

        _shown = Selection.Shown;
        var numbers = _numbers[_shown];
        Set(Power, numbers[0]);
        Set(Accuracy, numbers[1]);
        Set(Range, numbers[2]);
    }

    private static void Set(Text? label, Phrase text)
    {
        if (label is not null)
        {
            label.Say(text);
        }
    }
}
