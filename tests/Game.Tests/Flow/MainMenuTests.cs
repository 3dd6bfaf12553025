/*
 * Plays the main menu from the outside: saved keys go in before the scene starts, buttons are
 * clicked by object name, and the results are read from the store, the active scene, the time
 * scale and the log. Modes are numbered 0 infantry, 1 tank and 2 air; MS, TMS and AMS hold how far
 * each is open, while LS and TLS receive the infantry or tank level picked. Most tests seed LAN,
 * because without it the language dialog opens and holds time. Loading takes several frames, so
 * tests that follow a button into another scene step until it arrives.
 */
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.DailyRewards;

namespace FrontlineDelta.Game.Tests.Flow;

public class MainMenuTests
{
    /// <summary>
    /// An overlay can be inactive, or sit under a tab that is not open, so it is fetched with
    /// FindAny and judged by its own flag rather than by its parents'.
    /// </summary>
    private static bool Locked(GameFixture game, int mode, int index) => game.FindAny(MenuObjects.LockOverlay(mode, index)).ActiveSelf;

    [Fact]
    public void First_start_creates_the_keys_shows_the_language_dialog_and_opens_level_zero_of_each_mode()
    {
        // No seeding here: the empty store is what makes this a first start.
        using var game = new GameFixture(SceneNames.MainMenu);

        foreach (var key in new[] { "LAN", "MS", "TMS", "AMS", "LS", "TLS", "ALS", "Stars" })
        {
            Assert.True(game.Store.HasKey(key), key);
            Assert.Equal(0, game.Store.GetInt(key));
        }

        // Coins are the exception: starting the menu must not create their key.
        Assert.False(game.Store.HasKey("C"));
        Assert.NotNull(game.Find(MenuObjects.LanguageDialog));
        for (var mode = 0; mode < 3; mode++)
        {
            Assert.False(Locked(game, mode, 0));
            // With progress 0 only index 0 is open, so the range begins at 1 and runs to the
            // mode's last level.
            Assert.All(Enumerable.Range(1, MissionModes.Default.All[mode].LevelCount - 1), i => Assert.True(Locked(game, mode, i)));
        }

        Assert.Equal("0", game.Component<LevelManager>().TotalStars!.Value);
    }

    // The language dialog is a first-start dialog only.
    [Fact]
    public void Next_start_keeps_the_language_dialog_hidden_and_the_choice_is_saved()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        game.Click("Language English");
        Assert.Null(game.Find(MenuObjects.LanguageDialog));
        Assert.Equal("English", game.Store.GetString(LanguageChoice.Key));

        // Reloading the scene in the same host keeps the store, which stands in for a second
        // start.
        game.Host.Scenes.LoadScene(SceneNames.MainMenu);
        game.Test.Step(2);

        Assert.Null(game.Find(MenuObjects.LanguageDialog));
    }

    [Fact]
    public void Reached_levels_are_open_and_higher_ones_covered_so_they_cannot_be_clicked()
    {
        using var game = new GameFixture(SceneNames.MainMenu, t =>
        {
            t.Host.Store.SetInt("LAN", 0);
            t.Host.Store.SetInt("MS", 3);
            // Far more than the tank levels checked below: an oversized value must open them, not
            // break the menu.
            t.Host.Store.SetInt("TMS", 40);
        });

        // Progress is the highest open index, so 3 leaves 0 to 3 open and covers 4 to 7.
        Assert.Equal([false, false, false, false, true, true, true, true], Enumerable.Range(0, 8).Select(i => Locked(game, 0, i)));
        Assert.All(Enumerable.Range(0, 6), i => Assert.False(Locked(game, 1, i)));
        // The refused click comes first, because the accepted one starts a mission. TryClick
        // reports the refusal instead of failing the test.
        Assert.False(game.TryClick(MenuObjects.LevelButton(0, 4)).Clicked);
        Assert.True(game.TryClick(MenuObjects.LevelButton(0, 3)).Clicked);
    }

    [Fact]
    public void Infantry_level_button_plays_the_click_stores_the_level_and_loads_the_mission_behind_the_loading_screen()
    {
        using var game = new GameFixture(SceneNames.MainMenu, t =>
        {
            t.Host.Store.SetInt("LAN", 0);
            t.Host.Store.SetInt("MS", 5);
        });
        // Taken before the click, while the menu and its sound source are sure to be there.
        var click = game.Component<LevelManager>().As!;

        game.Click(MenuObjects.LevelButton(0, 2));

        // These checks come before the scene change, as the click sound and the loading screen
        // belong to the moment of the click.
        Assert.True(click.IsPlaying);
        Assert.Equal(2, game.Store.GetInt("LS"));
        Assert.NotNull(game.Find("Loading Screen"));
        Assert.Contains("Ad request ShowAd True", game.Test.LogSink.Messages(Engine.Logging.LogLevel.Debug));
        Assert.Empty(game.Test.Errors);
        game.StepUntilScene(SceneNames.Infantry);
    }

    [Fact]
    public void Tank_level_writes_its_key_without_a_click_and_the_direct_buttons_open_build_indices_one_and_two()
    {
        using var game = new GameFixture(SceneNames.MainMenu, t =>
        {
            t.Host.Store.SetInt("LAN", 0);
            t.Host.Store.SetInt("TMS", 5);
        });
        var manager = game.Component<LevelManager>();

        // The infantry tab is open by default, so the tank level can be clicked only after
        // switching tabs.
        game.Click(MenuObjects.Tab(1));
        game.Click(MenuObjects.LevelButton(1, 2));

        Assert.False(manager.As!.IsPlaying);
        Assert.Equal(2, game.Store.GetInt("TLS"));
        game.StepUntilScene(SceneNames.Tank);

        game.Host.Scenes.LoadScene(SceneNames.MainMenu);
        game.Test.Step();
        // The menu was loaded again, so the manager is looked up afresh; the one held above
        // belonged to the earlier scene.
        game.Component<LevelManager>().heliLevel();
        game.Test.Step();
        Assert.Equal(SceneNames.Air, game.SceneName);
        Assert.Equal(2, game.Host.Scenes.ActiveScene!.BuildIndex);
    }

    [Fact]
    public void Quit_dialog_stops_time_and_cancelling_it_restores_normal_time()
    {
        using var game = new GameFixture(SceneNames.MainMenu, t => t.Host.Store.SetInt("LAN", 0));

        game.Click("Quit Button");
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.NotNull(game.Find(MenuObjects.QuitDialog));

        game.Click("Quit No");
        // Cancelling must put the scale back to 1, or the menu would stay frozen behind a closed
        // dialog.
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.Null(game.Find(MenuObjects.QuitDialog));
        Assert.True(game.Host.IsRunning);

        // Opening it again shows that cancelling left the dialog usable; only the confirmed quit
        // ends the run.
        game.Click("Quit Button");
        game.Click("Quit Yes");
        Assert.False(game.Host.IsRunning);
    }

    [Fact]
    public void Claimed_reward_adds_to_the_stars_and_shows_at_once()
    {
        using var game = new GameFixture(SceneNames.MainMenu, t =>
        {
            t.Host.Store.SetInt("LAN", 0);
            t.Host.Store.SetInt("Stars", 12);
        });
        var calendar = game.Component<DailyRewardCalendar>();
        // Replaces the first day's reward with a known one, so the sum is fixed: 12 + 5 = 17.
        calendar.rewards[0] = new DailyReward("Stars", 5);

        game.Click("Rewards Button");
        game.Click("Rewards Claim");

        Assert.Equal(17, game.Store.GetInt("Stars"));
        Assert.Equal("17", game.Component<LevelManager>().TotalStars!.Value);
        // The same day can't be claimed twice, so the button must no longer take a click.
        Assert.False(game.TryClick("Rewards Claim").Clicked);
    }

    // A mission may stop time under a dialog and then go back; the menu must run at normal time.
    [Fact]
    public void Menu_entered_with_time_stopped_runs_at_normal_time()
    {
        // Not a first start: the language dialog would hold time itself.
        using var game = new GameFixture(SceneNames.Infantry, t =>
        {
            t.Host.Store.SetInt("LS", 1);
            t.Host.Store.SetInt("LAN", 0);
        });

        game.Click(InfantryObjects.PauseButton);
        // Confirms that time really stopped; without this the final check could pass with nothing
        // to restore.
        Assert.Equal(0f, game.Host.Time.TimeScale);
        game.Click("Pause Menu");
        game.StepUntilScene(SceneNames.MainMenu);
        game.Test.Step();

        Assert.Equal(1f, game.Host.Time.TimeScale);
    }

    [Fact]
    public void Links_open_the_store_and_privacy_pages_and_share_copies_the_text()
    {
        using var game = new GameFixture(SceneNames.MainMenu, t => t.Host.Store.SetInt("LAN", 0));
        var platform = (Engine.Platform.HeadlessPlatform)game.Host.Application.Platform;

        game.Click("More Games Button");
        game.Click("Privacy Button");
        game.Click("Share Button");

        // The list is compared whole and in click order, so it also proves that sharing opened no
        // page.
        Assert.Equal(
            ["https://frontline-delta.example.com/games", "https://frontline-delta.example.com/privacy"],
            platform.OpenedUrls.Select(u => u.AbsoluteUri));
        Assert.Equal("Check out Frontline Delta? \nhttps://frontline-delta.example.com/", platform.Clipboard);
        Assert.NotNull(game.Find(MenuObjects.ShareNotice));
    }

    [Fact]
    public void Splash_asks_for_a_preload_then_one_interstitial_and_opens_the_menu()
    {
        using var game = new GameFixture(SceneNames.Splash);
        game.StepUntilScene(SceneNames.MainMenu);

        // The log keeps the order of the requests, so filtering by prefix lets the preload be
        // checked as coming before the show.
        var requests = game.Test.LogSink.Messages(Engine.Logging.LogLevel.Debug).Where(m => m.StartsWith("Ad request ", StringComparison.Ordinal)).ToList();
        Assert.Equal("Ad request LoadAd", requests[0]);
        Assert.Equal("Ad request ShowAd True", requests[1]);
        // Counts over the whole path from splash to menu, so a second interstitial on arrival
        // would fail here.
        Assert.Single(requests, r => r.Contains("ShowAd", StringComparison.Ordinal));
        Assert.Empty(game.Test.Errors);
    }
}
