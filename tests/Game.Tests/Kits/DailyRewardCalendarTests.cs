/*
 * Drives the reward calendar with a clock moved by hand and records the day number of each paid
 * claim. Every test gets a new host from Create, and those that claim alternate claims with clock
 * moves. They judge the outcome by Claim's result, the recorded list or both. The clock starts at
 * 20:00 UTC, so a move of a few hours can cross midnight.
 */
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.DailyRewards;

namespace FrontlineDelta.Game.Tests.Kits;

public class DailyRewardCalendarTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The manual clock goes in after Start
    /// and before the first claim, so claims are dated by it.
    /// </summary>
    private static (TestHost Test, DailyRewardCalendar Calendar, ManualClock Clock, List<int> Claimed) Create()
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 3, 1, 20, 0, 0, TimeSpan.Zero));
        DailyRewardCalendar? calendar = null;
        var test = new TestHost(scene => calendar = scene.CreateObject("Calendar").AddComponent<DailyRewardCalendar>());
        test.Start();
        calendar!.Clock = clock;
        var claimed = new List<int>();
        DailyRewardCalendar.onClaimPrize += claimed.Add;
        return (test, calendar, clock, claimed);
    }

    [Fact]
    public void Consecutive_days_advance_and_wrap_after_the_seventh()
    {
        var (test, calendar, clock, claimed) = Create();
        using (test)
        {
            // Nine days: the seventh pass pays day 7, the eighth wraps to 1 and the ninth pays 2.
            // The second claim of each day is refused and adds nothing to the list.
            for (var i = 0; i < 9; i++)
            {
                Assert.True(calendar.Claim());
                Assert.False(calendar.Claim());
                clock.Advance(TimeSpan.FromHours(24));
            }

            Assert.Equal([1, 2, 3, 4, 5, 6, 7, 1, 2], claimed);
            Assert.Same(calendar, DailyRewardCalendar.instance);
            Assert.Equal(10, calendar.GetReward(7).reward);
        }
    }

    // A day passes at midnight, not 24 hours after the last claim.
    [Fact]
    public void A_claim_late_in_the_evening_opens_the_next_one_after_midnight()
    {
        var (test, calendar, clock, claimed) = Create();
        using (test)
        {
            calendar.Claim();
            // 20:00 plus 4.5 hours is 00:30 on the next day.
            clock.Advance(TimeSpan.FromHours(4.5));

            Assert.True(calendar.Claim());
            Assert.Equal([1, 2], claimed);
        }
    }

    [Fact]
    public void A_missed_day_starts_over_at_day_one()
    {
        var (test, calendar, clock, claimed) = Create();
        using (test)
        {
            calendar.Claim();
            clock.Advance(TimeSpan.FromDays(1));
            calendar.Claim();
            // Two days on from the second claim leaves one whole day without a claim, which breaks
            // the run.
            clock.Advance(TimeSpan.FromDays(2));
            calendar.Claim();

            Assert.Equal([1, 2, 1], claimed);
        }
    }

    // Setting the system clock back must never pay a day twice.
    [Fact]
    public void A_clock_moved_back_pays_nothing_until_it_passes_the_last_claim()
    {
        var (test, calendar, clock, claimed) = Create();
        using (test)
        {
            calendar.Claim();
            clock.Advance(TimeSpan.FromDays(1));
            calendar.Claim();

            // Three days back lands before the first claim. Three forward returns to the day
            // already paid, still refused; one more day pays day 3, so the run was not lost.
            clock.Advance(TimeSpan.FromDays(-3));
            Assert.False(calendar.Claim());
            clock.Advance(TimeSpan.FromDays(3));
            Assert.False(calendar.Claim());
            clock.Advance(TimeSpan.FromDays(1));
            Assert.True(calendar.Claim());

            Assert.Equal([1, 2, 3], claimed);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(-2)]
    public void Days_outside_the_calendar_pay_nothing(int day)
    {
        var (test, calendar, _, _) = Create();
        using (test)
        {
            Assert.Equal(0, calendar.GetReward(day).reward);
        }
    }
}
