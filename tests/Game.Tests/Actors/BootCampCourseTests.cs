/*
 * Plays the boot camp from the main menu and checks what the player sees: the course's steps, the
 * ammunition count, the targets' facing and the pain tint. BootCamp() opens the scene and closes
 * the briefing; the tests then set keys, or move and hurt the soldier directly, and step the game
 * before reading a label. That step matters, because the labels are read as the running game
 * leaves them. Only the time format is checked without a game.
 */
using System.Numerics;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Actors;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.WeaponsPack;

namespace FrontlineDelta.Game.Tests.Actors;

/// <summary>
/// The boot camp had no goal: KILLS 0/0, no marker or notice for a target down, no ammunition count, nothing ended
/// it but the clock or a fall, and the pain tint stayed red for minutes at its slow regeneration.
/// </summary>
public sealed class BootCampCourseTests
{
    // Played as a player would, one station after another: walk up the ladder, crawl under the bar, shoot the targets.
    [Fact]
    public void The_course_is_ticked_off_step_by_step_and_ends_in_course_complete_with_the_time()
    {
        using var game = BootCamp();
        var soldier = game.Component<playercontroller>();
        var course = game.Component<BootCampCourse>();
        var keys = game.Host.Input.Raw;
        // The counter exists but is hidden, so the lookup has to reach inactive objects too.
        Assert.False(game.FindAny(InfantryObjects.KillCount).ActiveInHierarchy);
        Assert.Equal("[  ] CLIMB THE TOWER'S LADDER", StepText(game, 0));

        keys.SetKey(KeyCode.W, true);
        Assert.True(game.Host.StepUntil(() => course.ClimbedLadder, 6f), "never reached the tower's top");
        keys.SetKey(KeyCode.W, false);
        game.Test.StepGameSeconds(1.5f);
        Assert.Equal("[X] CLIMB THE TOWER'S LADDER", StepText(game, 0));

        // The bar runs east to west between its posts: the way under it is northward.
        soldier.Transform.SetPositionAndRotation(new Vector3(7f, 0.05f, -3f), Quaternion.Identity);
        game.Test.StepGameSeconds(0.5f);
        // Press lets go of C again, yet he must still be crouching afterwards: the crouch outlasts
        // the key, which leaves only W to hold for the crawl.
        Press(game, KeyCode.C);
        Assert.True(soldier.IsCrouching, "C did not crouch");
        keys.SetKey(KeyCode.W, true);
        Assert.True(game.Host.StepUntil(() => course.CrawledUnderBar, 8f), $"never got under the bar (at {soldier.Transform.Position})");
        keys.SetKey(KeyCode.W, false);
        Assert.Equal("[X] CRAWL UNDER THE BAR", StepText(game, 1));
        // Two steps of three are ticked here, so this catches a course that completes without its
        // targets.
        Assert.False(course.IsComplete);

        soldier.Transform.SetPositionAndRotation(new Vector3(0f, 0.05f, 6f), Quaternion.Identity);
        game.Test.Step(3);
        var rifle = soldier.GetComponent<WeaponInventory>()!.Current!;
        var eye = soldier.mycamera!;
        for (var t = 0; t < 3; t++)
        {
            var target = game.Find(BootCampObjects.Target(t))!.GetComponent<TrainingTarget>()!;
            eye.LookAt(target.Transform.Position + new Vector3(0f, 1.3f, 0f));
            // Counts attempts, not hits: Fire can refuse a shot, and its result is ignored here.
            // The limit of 60 turns a target that never falls into a failed assertion instead of
            // an endless loop.
            for (var shot = 0; shot < 60 && !target.IsDown; shot++)
            {
                rifle.Fire();
                game.Test.Step();
            }

            Assert.True(target.IsDown, $"target {t + 1} stands");
            game.Test.Step();
            // The third target ends the course, so its result is read from the completion dialog
            // and the 3/3 step line instead.
            if (t < 2)
            {
                Assert.Equal($"TARGET DOWN {t + 1}/3", game.FindAny("Kill Notice").GetComponent<Text>()!.Value);
            }
        }

        game.Test.Step(2);
        Assert.True(course.IsComplete);
        Assert.NotNull(game.Find(BootCampObjects.CompleteDialog));
        Assert.Equal("COURSE COMPLETE", game.FindAny($"{BootCampObjects.CompleteDialog} Title").GetComponent<Text>()!.Value);
        Assert.Equal($"Time taken: {BootCampCourse.FormatTime(course.ElapsedSeconds)}", game.FindAny($"{BootCampObjects.CompleteDialog} Message").GetComponent<Text>()!.Value);
        Assert.InRange(course.ElapsedSeconds, 3f, 60f);
        Assert.Equal("[X] KNOCK DOWN THE TARGETS 3/3", StepText(game, 2));
        // Time stands still under the dialog, and the restart button must take a click all the
        // same.
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.True(game.TryClick(BootCampObjects.CompleteRestart).Clicked);
    }

    /// <summary>
    /// Tenths are cut off, not rounded: 83.47 is one minute and 23.47 seconds, shown as 1:23.4
    /// where rounding would give 1:23.5.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00.0")]
    [InlineData(83.47f, "1:23.4")]
    [InlineData(600.05f, "10:00.0")]
    public void The_time_reads_minutes_seconds_and_tenths(float seconds, string shown) =>
        Assert.Equal(shown, BootCampCourse.FormatTime(seconds));

    [Fact]
    public void The_gun_in_hand_counts_its_rounds_and_reloads_from_its_reserve()
    {
        using var game = BootCamp();
        var soldier = game.Component<playercontroller>();
        var rifle = soldier.GetComponent<WeaponInventory>()!.Current!;
        game.Test.Step();
        var ammo = game.FindAny(InfantryObjects.Ammo).GetComponent<Text>()!;
        Assert.True(ammo.GameObject.ActiveInHierarchy);
        Assert.Equal("30 / 90", ammo.Value);

        Assert.True(rifle.Fire());
        game.Test.Step();
        Assert.Equal("29 / 90", ammo.Value);

        Press(game, KeyCode.R);
        Assert.Equal("RELOADING", ammo.Value);
        // A reload in progress blocks the trigger, so no round can leave the count before the
        // magazine is filled.
        Assert.False(rifle.Fire());
        game.Test.StepGameSeconds(rifle.ReloadSeconds + 0.1f);
        // Only the missing round comes out of the reserve: 29 in the gun takes 1 to reach 30, and
        // 90 - 1 leaves 89.
        Assert.Equal("30 / 89", ammo.Value);
    }

    // The boards were turned away from the firing line with the bullseye on their far side.
    [Fact]
    public void Every_target_shows_its_bullseye_to_the_firing_line()
    {
        using var game = BootCamp();
        var spawn = BootCampScene.SpawnPoint;
        for (var t = 0; t < 3; t++)
        {
            var target = game.Find(BootCampObjects.Target(t))!;
            var board = target.Transform.Find("Board")!.Position;
            var bullseye = target.Transform.Find("Bullseye")!.Position;
            // The face nearer to the spawn point is the one the player sees, so comparing the two
            // distances tells the facing without any rotation.
            Assert.True(Vector3.Distance(bullseye, spawn) < Vector3.Distance(board, spawn), $"target {t + 1} shows its back");
        }
    }

    // At 2 health a second the tint followed the missing health and stayed red for minutes.
    [Fact]
    public void The_pain_tint_flashes_on_a_hit_and_fades_while_health_is_still_low()
    {
        using var game = BootCamp();
        var soldier = game.Component<playercontroller>();
        var tint = game.FindAny(BootCampObjects.PainFlash).GetComponent<RawImage>()!;

        soldier.Damage(400f);
        game.Test.Step();
        Assert.True(tint.Tint.A > 0.3f, $"no flash ({tint.Tint.A})");
        game.Test.StepGameSeconds(1.5f);
        Assert.Equal(0f, tint.Tint.A, 3);
        // The hit took 1000 down to 600, and health is still under 700 here, so the tint cleared
        // by fading and not through recovery.
        Assert.True(soldier.HitPoints < 700f);

        // Below a third of health a steady tint stays, as the missions' vignette does.
        soldier.Damage(500f);
        // Waiting out the flash first means the alpha read next is the steady tint alone.
        game.Test.StepGameSeconds(1.5f);
        Assert.InRange(tint.Tint.A, 0.2f, 0.45f);
    }

    private static string StepText(GameFixture game, int step) => game.FindAny(BootCampObjects.Step(step)).GetComponent<Text>()!.Value;

    /// <summary>
    /// Holds the key for one frame and releases it for another, so a later press of the same key
    /// counts as new. Two frames have passed when it returns.
    /// </summary>
    private static void Press(GameFixture game, KeyCode key)
    {
        game.Host.Input.Raw.SetKey(key, true);
        game.Test.Step();
        game.Host.Input.Raw.SetKey(key, false);
        game.Test.Step();
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it. The stored setting goes in through
    /// the constructor, ahead of the menu click, and one step runs after the scene change before
    /// the briefing's button is clicked.
    /// </summary>
    private static GameFixture BootCamp()
    {
        var game = new GameFixture(SceneNames.MainMenu, t => t.Host.Store.SetInt("LAN", 0));
        game.Click(BootCampObjects.MenuButton);
        game.StepUntilScene(SceneNames.Infantry);
        game.Test.Step();
        game.Click("Briefing Okay");
        return game;
    }
}
