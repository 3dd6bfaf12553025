/*
 * Checks how the two cross-promotion banners handle their endpoints' answers, with a local HTTP
 * server playing the endpoints. Each banner test registers its answers, starts the stage and steps
 * frames until the outcome shows. The server answers in wall-clock time, while the banners'
 * give-up bound runs on a fake clock that only the test moves. Outcomes are read from the banner's
 * button, the store addresses the platform was asked to open, and the log. The last theory needs
 * no stage and calls the package name check directly.
 */
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Ads;

public class CrossPromoBannerTests
{
    /// <summary>
    /// The button is inactive until the request has ended, well or badly, so its own flag tells
    /// whether the banner has come up.
    /// </summary>
    private static bool Shown(CrossPromoStage stage) => stage.BigButton.ActiveSelf;

    // A good answer: the picture replaces the house one, and a tap opens the promoted app's store page.
    [Fact]
    public void Good_answer_shows_the_picture_and_a_tap_opens_the_store_page_and_logs_the_visit()
    {
        // Declared before the stage because usings are disposed in reverse order: the server must
        // outlive the banners that ask it.
        using var server = new LocalHttpServer();
        server.Answer("/big", $$"""{"pakagenname": "com.example.tank_wars", "url": "{{server.Url("/pic.png")}}", "bit": 3}""");
        server.Answer("/pic.png", PngBytes.Declaring(64, 32));
        using var stage = new CrossPromoStage(server);
        stage.Start();
        Assert.False(Shown(stage));

        // Waits for the picture, not just the button, since the button also comes up when no
        // picture was usable.
        Assert.True(stage.StepUntil(() => stage.Big.PictureName is not null));
        Assert.True(Shown(stage));
        var image = stage.BigButton.GetComponent<Image>()!;
        Assert.Equal(stage.Big.PictureName, image.Sprite);
        Assert.True(TextureRegistry.Of(stage.Test.Host).TryGet(image.Sprite!, out var picture));
        Assert.Equal((64, 32), (picture.Width, picture.Height));

        Assert.True(UiSystem.Of(stage.Test.Host).Click("Big Open").Clicked);

        // The address is the stage's StorePagePrefix setting with the package name appended
        // unchanged.
        Assert.Equal(["https://store.example/details?id=com.example.tank_wars"], stage.Platform.OpenedUrls.Select(u => u.AbsoluteUri));
        Assert.Contains(stage.Test.LogSink.Messages(LogLevel.Information), m => m.EndsWith("LogEvent visit app from big banner", StringComparison.Ordinal));
    }

    /// <summary>
    /// Public because the public theory below takes it as a parameter, and C# rejects a parameter
    /// type less accessible than its method.
    /// </summary>
    public enum BadAnswer
    {
        Malformed,
        NotAnObject,
        Oversized,
        NotFound,
        HugePicture,
        PackageWithPath,
        PackageWithQuery,
        PackageWithScheme,
        MissingPackage,
    }

    // Whatever the endpoint answers, the banner shows its children, keeps the house picture unless a usable
    // one arrived, never opens a store page for anything but a plain package name, and still logs the visit.
    [Theory]
    [InlineData(BadAnswer.Malformed)]
    [InlineData(BadAnswer.NotAnObject)]
    [InlineData(BadAnswer.Oversized)]
    [InlineData(BadAnswer.NotFound)]
    [InlineData(BadAnswer.HugePicture)]
    [InlineData(BadAnswer.PackageWithPath)]
    [InlineData(BadAnswer.PackageWithQuery)]
    [InlineData(BadAnswer.PackageWithScheme)]
    [InlineData(BadAnswer.MissingPackage)]
    public void Bad_answer_keeps_the_house_picture_and_opens_no_store_page(BadAnswer bad)
    {
        using var server = new LocalHttpServer();
        var picture = server.Url("/pic.png");
        switch (bad)
        {
            case BadAnswer.Malformed:
                // Only the closing brace is missing; the package name itself is valid, so
                // salvaging it from the broken text would open a store page and fail the test.
                server.Answer("/big", "{\"pakagenname\": \"com.example.game\"");
                break;
            case BadAnswer.NotAnObject:
                server.Answer("/big", "[\"com.example.game\"]");
                break;
            case BadAnswer.Oversized:
                // Well-formed and with a valid package, so size alone can reject it: the padding
                // is 70 * 1024 = 71,680 characters.
                server.Answer("/big", "{\"pakagenname\": \"com.example.game\", \"pad\": \"" + new string('x', 70 * 1024) + "\"}");
                break;
            case BadAnswer.NotFound:
                break;
            case BadAnswer.HugePicture:
                server.Answer("/big", $$"""{"url": "{{picture}}"}""");
                // 100,000 x 100,000 is 10 billion pixels, about 40 GB at four bytes each, so the
                // picture has to be refused rather than decoded.
                server.Answer("/pic.png", PngBytes.Declaring(100_000, 100_000));
                break;
            case BadAnswer.PackageWithPath:
                server.Answer("/big", """{"pakagenname": "com.example/../../evil"}""");
                break;
            case BadAnswer.PackageWithQuery:
                // Appended as it stands, this would put a second "id=" into the store address.
                server.Answer("/big", """{"pakagenname": "com.example.game?id=evil.app"}""");
                break;
            case BadAnswer.PackageWithScheme:
                server.Answer("/big", """{"pakagenname": "https://evil.example/app"}""");
                break;
            // Stands for MissingPackage, but a new enum member without its own case would land
            // here too and silently test the wrong answer.
            default:
                server.Answer("/big", """{"url": "", "bit": 1}""");
                break;
        }

        using var stage = new CrossPromoStage(server);
        stage.Start();
        Assert.True(stage.StepUntil(() => Shown(stage)));
        // The condition never holds, so this just runs frames for the whole time, letting a late
        // picture do its damage before the checks. The huge picture gets longer because it takes a
        // second request after the first answer.
        stage.StepUntil(() => false, bad == BadAnswer.HugePicture ? 1f : 0.1f);

        Assert.Null(stage.BigButton.GetComponent<Image>()!.Sprite);
        Assert.True(UiSystem.Of(stage.Test.Host).Click("Big Open").Clicked);
        Assert.Empty(stage.Platform.OpenedUrls);
        Assert.Contains(stage.Test.LogSink.Messages(LogLevel.Information), m => m.EndsWith("LogEvent visit app from big banner", StringComparison.Ordinal));
        Assert.Empty(stage.Test.Errors);
    }

    // The time bound: an endpoint that never finishes answering must not keep the banner hidden for ever.
    [Fact]
    public void Slow_answer_past_the_bound_gives_up_and_shows_the_house_banner()
    {
        using var server = new LocalHttpServer();
        // The 60 s delay is longer than all the stepping below can last (0.2 s + 30 s), so only
        // the fake clock can end the wait.
        server.Answer("/big", """{"pakagenname": "com.example.game"}""", delayMs: 60_000);
        using var stage = new CrossPromoStage(server);
        stage.Start();

        stage.Clock.Advance(TimeSpan.FromSeconds(4.9));
        stage.StepUntil(() => Shown(stage), 0.2f);
        Assert.False(Shown(stage), "gave up before the bound");
        // 4.9 s + 0.1 s reaches the 5 s bound exactly; the steps that follow use wall-clock time
        // to let the cancelled request come back.
        stage.Clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.True(stage.StepUntil(() => Shown(stage), 30f));

        Assert.Null(stage.Big.Model);
        Assert.Contains(stage.Test.LogSink.Messages(LogLevel.Warning), m => m.Contains("no answer within 5 s", StringComparison.Ordinal));
    }

    // Closing before the answer arrives: the banner goes, and nothing shows up later.
    [Fact]
    public void Close_before_the_answer_destroys_the_banner_and_nothing_appears()
    {
        using var server = new LocalHttpServer();
        server.Answer("/big", """{"pakagenname": "com.example.game"}""", delayMs: 500);
        using var stage = new CrossPromoStage(server);
        stage.Start();

        stage.Big.close();
        stage.Test.Step();
        // Outlasts the 500 ms delay, so the answer arrives while frames still run and would expose
        // a banner acting after its close.
        stage.StepUntil(() => false, 1.5f);

        Assert.True(stage.Big.GameObject.IsDestroyed);
        Assert.Null(stage.Test.Scene.Find("Big Open"));
        Assert.Empty(stage.Test.Errors);
    }

    [Fact]
    public void Small_banner_reads_its_own_endpoint_and_logs_its_own_visit()
    {
        using var server = new LocalHttpServer();
        server.Answer("/small", """{"pakagenname": "org.example.Flight2", "bit": 9}""");
        using var stage = new CrossPromoStage(server);
        stage.Start();

        // Needs both: a button without a model would take the click but open no store page.
        Assert.True(stage.StepUntil(() => stage.Small.Model is not null && stage.Test.Scene.Find("Small Open") is not null));
        Assert.True(UiSystem.Of(stage.Test.Host).Click("Small Open").Clicked);

        Assert.Equal(["https://store.example/details?id=org.example.Flight2"], stage.Platform.OpenedUrls.Select(u => u.AbsoluteUri));
        Assert.Contains(stage.Test.LogSink.Messages(LogLevel.Information), m => m.EndsWith("LogEvent visit app from banner", StringComparison.Ordinal));
    }

    /// <summary>
    /// A name needs at least two dot-separated parts, each starting with a letter. The newline case
    /// catches a .NET pattern ending in $, which also matches before a final newline; the "ä" case
    /// catches \w, which accepts non-ASCII letters.
    /// </summary>
    [Theory]
    [InlineData("com.example.game", true)]
    [InlineData("a.b", true)]
    [InlineData("com.Example_2.x9", true)]
    [InlineData("game", false)]
    [InlineData("com..game", false)]
    [InlineData("com.9lives", false)]
    [InlineData(".com.game", false)]
    [InlineData("com.game.", false)]
    [InlineData("com.game\n", false)]
    [InlineData("com.gäme.app", false)]
    [InlineData("", false)]
    public void Only_plain_package_names_may_become_store_addresses(string package, bool accepted) =>
        Assert.Equal(accepted, Game.Ads.CrossPromotion.IsPackageName(package));
}
