/*
 * Draws a reward calendar as a row of tiles with a claim button and a status line, leaving the
 * rules and the saved progress to the calendar it is given. Calendar must be set before Build,
 * which creates the widgets and keeps them in fields. Colours, button state and status text come
 * from Refresh, which runs on enabling and after each press of the button, and reads the calendar
 * afresh each time.
 */
using System.Numerics;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Kits.DailyRewards;

/// <summary>The calendar's panel: seven day tiles, today's highlighted, and the claim button.</summary>
public class DailyRewardPanel : Component
{
    public DailyRewardCalendar? Calendar;

    private readonly List<Image> _tiles = [];
    private static readonly Color s_onAccent = new(0.1f, 0.08f, 0.04f);
    /// <summary>
    /// Runs parallel to _tiles: entry i holds tile i's title, amount and unit texts, in the order
    /// Refresh indexes them.
    /// </summary>
    private readonly List<Text[]> _labels = [];
    private Button? _claim;
    private Text? _status;

    /// <summary>Builds the tiles under <paramref name="parent"/>; called by the scene builder.</summary>
    public void Build(GameObject parent)
    {
        var count = Calendar!.rewards.Count;
        const float tile = 108f;
        const float gap = 12f;
        // Centres the row on x = 0: seven tiles at a 120 pitch start at -360 and end at 360.
        var left = -((count - 1) * (tile + gap)) / 2f;
        for (var i = 0; i < count; i++)
        {
            var day = i + 1;
            var image = UiFactory.Panel(parent, $"Reward Day {day}", new Vector2(left + (i * (tile + gap)), 20f), new Vector2(tile, 130f), Palette.PanelLight);
            var title = UiFactory.Label(image.GameObject, $"Reward Day {day} Title", new Phrase("armoury.rewards.day", day), new Vector2(0f, 40f), new Vector2(tile, 30f), 20, bold: true);
            var reward = Calendar.GetReward(day);
            var amount = UiFactory.Label(image.GameObject, $"Reward Day {day} Amount", $"+{reward.reward}", new Vector2(0f, -2f), new Vector2(tile, 44f), 34, color: Palette.Accent, bold: true);
            var unit = UiFactory.Label(image.GameObject, $"Reward Day {day} Unit", UnitOf(reward), new Vector2(0f, -40f), new Vector2(tile, 26f), 16, color: Palette.TextDim, bold: true);
            _tiles.Add(image);
            _labels.Add([title, amount, unit]);
        }

        _status = UiFactory.Label(parent, "Rewards Status", string.Empty, new Vector2(0f, -80f), new Vector2(800f, 34f), 22, color: Palette.TextDim);
        _claim = UiFactory.Button(parent, "Rewards Claim", new Phrase("armoury.rewards.claim"), new Vector2(0f, -130f), new Vector2(220f, 54f), Claim, Palette.ButtonAccent).TakesFocus();
    }

    public void Claim()
    {
        // The calendar checks for itself whether a claim is open, so the result can be ignored;
        // Refresh shows the outcome either way.
        Calendar?.Claim();
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        // The button and status stay null until Build has run, so enabling the panel earlier does
        // nothing here.
        if (Calendar is null || _claim is null || _status is null)
        {
            return;
        }

        var canClaim = Calendar.CanClaim;
        // Once claimed, the stored streak is the day just paid, so the highlight stays put. With
        // day 3 claimed yesterday, NextDay is 4; claiming stores 4, and tile 4 only changes from
        // the accent colour to the plain button colour.
        var highlight = canClaim ? Calendar.NextDay : Host.Store.GetInt(DailyRewardCalendar.StreakKey);
        for (var i = 0; i < _tiles.Count; i++)
        {
            var ready = i + 1 == highlight && canClaim;
            _tiles[i].Color = i + 1 == highlight ? (canClaim ? Palette.ButtonAccent : Palette.Button) : Palette.PanelLight;
            // Yellow and grey on the orange of the day to claim could hardly be read: that tile's texts go dark.
            var labels = _labels[i];
            labels[0].Color = ready ? s_onAccent : Palette.Text;
            labels[1].Color = ready ? s_onAccent : Palette.Accent;
            labels[2].Color = ready ? s_onAccent : Palette.TextDim;
        }

        _claim.Interactable = canClaim;
        _status.Say(canClaim ? new Phrase("armoury.rewards.ready", Calendar.NextDay) : new Phrase("armoury.rewards.claimed"));
    }

    /// <summary>The unit's caption: "Stars" shows the text "armoury.rewards.unit.stars".</summary>
    private static Phrase UnitOf(DailyReward reward) => new($"armoury.rewards.unit.{reward.unit.ToLowerInvariant()}");
}
