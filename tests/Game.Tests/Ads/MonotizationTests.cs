/*
 * Checks that each request made through Monotization reaches the ad object as the right message.
 * Build makes a scene with a recorder on "Main Camera" and the relay on a separate object, Make
 * turns a request string from the test data into the matching call, and the recorder's list shows
 * what arrived. The other tests cover strings that match no button, the choice between two objects
 * of the same name, and a request that nobody answers.
 */
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Ads;

public class MonotizationTests
{
    /// <summary>Answers every message the relay can send and records what arrived.</summary>
    private sealed class AdObjectRecorder : Component
    {
        /// <summary>
        /// Holds the messages in order of arrival. The tests compare the complete list, so a
        /// repeated or additional message fails as well as a missing one.
        /// </summary>
        public List<string> Got { get; } = [];

        public void LoadAd() => Got.Add("LoadAd");

        /// <summary>
        /// The flag is written as C# formats a bool, which is why the expected strings contain
        /// "True" and "False" with capitals.
        /// </summary>
        public void ShowAd(bool levelEnd) => Got.Add($"ShowAd({levelEnd})");

        public void LoadFaceBook() => Got.Add("LoadFaceBook");

        public void ShowFaceBook() => Got.Add("ShowFaceBook");

        public void LoadAirpush() => Got.Add("LoadAirpush");

        public void ShowAirpush() => Got.Add("ShowAirpush");

        public void LoadChartBoost() => Got.Add("LoadChartBoost");

        public void ShowChartBoost() => Got.Add("ShowChartBoost");

        public void LoadStartApp() => Got.Add("LoadStartApp");

        public void ShowStartApp() => Got.Add("ShowStartApp");

        public void LoadBanner() => Got.Add("LoadBanner");

        public void ShowBanner() => Got.Add("ShowBanner");

        public void HideBanner() => Got.Add("HideBanner");

        public void LoadBigBanner() => Got.Add("LoadBigBanner");

        public void ShowBigBanner() => Got.Add("ShowBigBanner");

        public void HideBigBanner() => Got.Add("HideBigBanner");
    }

    /// <summary>
    /// Pairs a request, in the notation Make understands, with the one message it must cause. After
    /// "load:" or "show:" comes the exact string that a button passes. "_ShowAds" takes no flag and
    /// must send False. A new message needs a row here, a case in Make unless it is a button
    /// string, and a method on the recorder.
    /// </summary>
    public static TheoryData<string, string> Requests => new()
    {
        { "LoadAds", "LoadAd" },
        { "ShowAds(true)", "ShowAd(True)" },
        { "ShowAds(false)", "ShowAd(False)" },
        { "_LoadAds", "LoadAd" },
        { "_ShowAds", "ShowAd(False)" },
        { "LoadAds_Banner", "LoadBanner" },
        { "ShowAds_Banner", "ShowBanner" },
        { "Hide_Banner", "HideBanner" },
        { "LoadAds_BigBanner", "LoadBigBanner" },
        { "ShowAds_BigBanner", "ShowBigBanner" },
        { "Hide_BigBanner", "HideBigBanner" },
        { "load:loadFb", "LoadFaceBook" },
        { "load:loadAir", "LoadAirpush" },
        { "load:loadChart", "LoadChartBoost" },
        { "load:loadStart", "LoadStartApp" },
        { "show:showFb", "ShowFaceBook" },
        { "show:showAir", "ShowAirpush" },
        { "show:showChart", "ShowChartBoost" },
        { "show:showStart", "ShowStartApp" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Every_request_sends_the_message_it_names_to_the_ad_object(string request, string expected)
    {
        using var test = Build(out var recorder, out var relay);

        Make(relay, request);

        Assert.Equal([expected], recorder.Got);
        Assert.Empty(test.Errors);
    }

    // Button strings match exactly; anything else must send nothing at all.
    [Theory]
    [InlineData("load:LoadChart")]
    [InlineData("load:showChart")]
    [InlineData("show:loadFb")]
    [InlineData("show:")]
    [InlineData("load:loadchart")]
    public void Unknown_button_string_sends_nothing(string request)
    {
        // The strings fail in different ways: wrong case, a name that belongs to the other method,
        // such as "showChart" given to load, and nothing at all after the prefix.
        using var test = Build(out var recorder, out var relay);

        Make(relay, request);

        Assert.Empty(recorder.Got);
        Assert.Empty(test.Errors);
    }

    /// <summary>
    /// Both objects have the same name and a recorder, and the one created first is switched off.
    /// The message has to skip it and reach the active one, so the lookup must go by name and
    /// active state together.
    /// </summary>
    [Fact]
    public void Only_the_active_object_named_Main_Camera_receives_requests()
    {
        using var test = Build(out var recorder, out _);
        var decoy = test.Scene.CreateObject("Main Camera");
        var decoyRecorder = decoy.AddComponent<AdObjectRecorder>();
        recorder.GameObject.SetActive(false);

        Monotization.LoadAds();

        Assert.Empty(recorder.Got);
        Assert.Equal(["LoadAd"], decoyRecorder.Got);
    }

    [Fact]
    public void Request_nobody_answers_logs_the_no_receiver_line()
    {
        // The camera carries no component that could answer. Although the host is told to throw
        // component exceptions, the missing receiver must come back as a logged line and not as an
        // exception.
        using var test = new TestHost(scene => scene.CreateObject("Main Camera"), throwOnComponentException: true);
        test.Start();

        Monotization.ShowAds(true);

        Assert.Equal(["SendMessage ShowAd has no receiver!"], test.Errors);
    }

    private static TestHost Build(out AdObjectRecorder recorder, out Monotization relay)
    {
        // A lambda cannot capture out parameters, so the scene callback writes to locals. Start
        // has to run before they are copied out, because that is when the scene gets built.
        AdObjectRecorder? r = null;
        Monotization? m = null;
        var test = new TestHost(scene =>
        {
            r = scene.CreateObject("Main Camera").AddComponent<AdObjectRecorder>();
            m = scene.CreateObject("Buttons").AddComponent<Monotization>();
        });
        test.Start();
        recorder = r!;
        relay = m!;
        return test;
    }

    private static void Make(Monotization relay, string request)
    {
        switch (request)
        {
            case "LoadAds": Monotization.LoadAds(); break;
            case "ShowAds(true)": Monotization.ShowAds(true); break;
            case "ShowAds(false)": Monotization.ShowAds(false); break;
            case "_LoadAds": relay._LoadAds(); break;
            case "_ShowAds": relay._ShowAds(); break;
            case "LoadAds_Banner": Monotization.LoadAds_Banner(); break;
            case "ShowAds_Banner": Monotization.ShowAds_Banner(true); break;
            case "Hide_Banner": Monotization.Hide_Banner(true); break;
            case "LoadAds_BigBanner": Monotization.LoadAds_BigBanner(); break;
            case "ShowAds_BigBanner": Monotization.ShowAds_BigBanner(true); break;
            case "Hide_BigBanner": Monotization.Hide_BigBanner(true); break;
            // The prefix is five characters long, so load[5..] turns "load:loadFb" into "loadFb".
            // A bare "show:" leaves an empty string in the branch below.
            case var load when load.StartsWith("load:", StringComparison.Ordinal): relay.LoadAdButtons(load[5..]); break;
            case var show when show.StartsWith("show:", StringComparison.Ordinal): relay.ShowAdButton(show[5..]); break;
            // Throwing matters most to the test that expects silence: a mistyped request would
            // otherwise send nothing and pass.
            default: throw new ArgumentException(request);
        }
    }
}
