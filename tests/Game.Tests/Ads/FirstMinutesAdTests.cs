using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Kits.Ads;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Tests.Ads;

public class FirstMinutesAdTests
{
    // Every request a screen makes, in the order a new player's first minutes make them. The soldier's death asks for
    // none: the shooter kit's death sequence shows the failure dialog without the failure routine.
    private static readonly string[] s_requests =
    [
        "LoadAd", "ShowAd True", // the splash
        "LoadAd", "ShowAd True", "LoadAd", // the menu, level 1, the mission
        "LoadAd", "ShowAd True", "LoadAd", "ShowAd True", // the menu, level 1 again, the mission, its pause
    ];

    // A new player met four unskippable full-screen ads in his first 75 s, six by 1:50. Played headless with the
    // overlay on (first start, language, level 1, a loss, the menu, level 1 again, a pause, three minutes in all),
    // the default cap lets at most two through; with the cap off every request is filled; in both runs every
    // request the screens make is still sent.
    [Theory]
    [InlineData(null, 1, 2)]
    [InlineData(0f, 5, 5)]
    public void First_three_minutes_of_a_new_player(float? minSecondsBetween, int fewest, int most)
    {
        using var player = new NewPlayer(minSecondsBetween);

        player.Until(() => player.Find("Language English") is not null, 20f);
        player.Play(4f);
        player.Click("Language English");
        player.Play(10f);
        player.Click(MenuObjects.LevelButton(0, 0));
        player.Until(() => player.Find("Briefing Okay") is not null, 30f);
        player.Play(5f);
        player.Click("Briefing Okay");
        player.Play(55f);
        player.Test.Scene.FindObjectOfType<FpsPlayer>()!.ApplyDamage(1000f);
        player.Until(() => player.Find(InfantryObjects.FailedDialog) is not null, 15f);
        player.Play(3f);
        player.Click($"{InfantryObjects.FailedDialog} Menu");
        player.Until(() => player.Test.Scene.Name == SceneNames.MainMenu, 30f);
        player.Play(12f);
        player.Click(MenuObjects.LevelButton(0, 0));
        player.Until(() => player.Test.Scene.Name == SceneNames.Infantry && player.Find(InfantryObjects.Hud) is not null, 30f);
        player.Play(1f);
        if (player.Find("Briefing Okay") is not null)
        {
            player.Click("Briefing Okay");
        }

        player.Play(25f);
        player.Press(KeyCode.Escape);
        player.Until(() => player.Find(InfantryObjects.PauseDialog) is not null, 5f);
        player.Play(180f - player.Seconds);

        var fullScreen = player.Platform.Overlay.Shown.Where(a => !a.IsVideo).ToList();
        // The timeline lists the show requests and the held promotions beside the ads that came up, for the failure message.
        var timeline = string.Join(", ", player.ShownAt.Select(s => FormattableString.Invariant($"{s.Seconds:0.0}s {s.Network}")));
        Assert.True(fullScreen.Count >= fewest && fullScreen.Count <= most, $"{fullScreen.Count} full-screen ads: {timeline}");
        var requests = player.Test.LogSink.Messages(LogLevel.Debug).Where(m => m.StartsWith("Ad request ", StringComparison.Ordinal)).Select(m => m["Ad request ".Length..]);
        Assert.True(s_requests.SequenceEqual(requests), $"{string.Join(" | ", requests)} at {timeline}");
    }

    /// <summary>
    /// A player on a fresh data folder whose ads.json turns the overlay on with a fixed seed, who closes each ad a
    /// second after its countdown lets him and otherwise clicks only what he can see.
    /// </summary>
    private sealed class NewPlayer : IDisposable
    {
        private readonly string _folder = Directory.CreateTempSubdirectory("fd-first-minutes-").FullName;
        private double? _closableSince;
        private int _seen;
        private int _logged;

        public NewPlayer(float? minSecondsBetween)
        {
            var cap = minSecondsBetween is { } seconds ? FormattableString.Invariant($", \"minSecondsBetween\": {seconds}") : string.Empty;
            File.WriteAllText(Path.Combine(_folder, AdsSettingsFile.FileName), $"{{\"overlay\": true, \"seed\": 7{cap}}}");
            Test = new TestHost(options: new HostOptions { DataFolder = _folder });
            GameScenes.Register(Test.Host);
            Platform = AdPlatform.Of(Test.Host);
            Test.Start(SceneNames.Splash);
        }

        public TestHost Test { get; }

        public AdPlatform Platform { get; }

        public double Seconds => Test.Host.Time.RealtimeSinceStartupAsDouble;

        public List<(double Seconds, string Network)> ShownAt { get; } = [];

        public Engine.Objects.GameObject? Find(string name) => Test.Host.Scenes.ActiveScene?.Find(name);

        public void Play(double seconds)
        {
            var until = Seconds + seconds;
            while (Seconds < until)
            {
                Frame();
            }
        }

        public void Until(Func<bool> condition, double maxSeconds)
        {
            var until = Seconds + maxSeconds;
            while (!condition())
            {
                Assert.True(Seconds < until, $"gave up waiting after {maxSeconds} s in {Test.Host.Scenes.ActiveScene?.Name}");
                Frame();
            }
        }

        /// <summary>Clicks <paramref name="name"/> once nothing covers it.</summary>
        public void Click(string name)
        {
            Until(() => Platform.Overlay.Current is null && Find("Ad Overlay") is null && Find(name) is not null, 30f);
            var click = UiSystem.Of(Test.Host).Click(name);
            Assert.True(click.Clicked, $"{name}: {click} at {Seconds:0.0} s");
            Frame();
        }

        public void Press(KeyCode key)
        {
            Until(() => Platform.Overlay.Current is null && Find("Ad Overlay") is null, 30f);
            Test.Host.Input.Raw.SetKey(key, true);
            Frame();
            Test.Host.Input.Raw.SetKey(key, false);
            Frame();
        }

        public void Dispose()
        {
            Test.Dispose();
            Directory.Delete(_folder, recursive: true);
        }

        private void Frame()
        {
            Test.Step();
            var overlay = Platform.Overlay;
            for (; _seen < overlay.Shown.Count; _seen++)
            {
                ShownAt.Add((Seconds, overlay.Shown[_seen].Network));
            }

            var entries = Test.LogSink.Entries;
            for (; _logged < entries.Count; _logged++)
            {
                var line = entries[_logged].Message;
                if (line.StartsWith("Ad request ShowAd", StringComparison.Ordinal) || line.Contains("Call shows nothing", StringComparison.Ordinal))
                {
                    ShownAt.Add((Seconds, line.StartsWith("Ad", StringComparison.Ordinal) ? "(asked)" : "(promotion held)"));
                }
            }

            if (!overlay.CanClose)
            {
                _closableSince = null;
                return;
            }

            _closableSince ??= Seconds;
            if (Seconds - _closableSince >= 1.0)
            {
                Assert.True(UiSystem.Of(Test.Host).Click("Ad Close").Clicked);
            }
        }
    }
}
