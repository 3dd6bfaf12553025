/*
 * Checks sending messages to components by method name, and finding objects by name. Build makes
 * one object carrying a receiver with public methods, one with a private method and one with none.
 * Receivers note their calls in Got, and test.Errors shows what was logged.
 */
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Objects;

public class MessageTests
{
    private sealed class PublicReceiver : Component
    {
        public List<string> Got { get; } = [];

        public void LoadAd() => Got.Add("LoadAd");

        public void ShowAd(object? arg) => Got.Add($"ShowAd:{arg}");
    }

    private sealed class PrivateReceiver : Component
    {
        public List<string> Got { get; } = [];

        /// <summary>
        /// Reached only by its name through SendMessage, so it has no direct caller; renaming it
        /// breaks the test.
        /// </summary>
        private void LoadAd() => Got.Add("private LoadAd");
    }

    /// <summary>
    /// Shows that a component without the method is passed over without an error as long as another
    /// one takes the message.
    /// </summary>
    private sealed class Mute : Component
    {
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. Locals are filled first because a
    /// lambda can't capture out parameters.
    /// </summary>
    private static TestHost Build(out GameObject target, out PublicReceiver pub, out PrivateReceiver priv)
    {
        GameObject? t = null;
        PublicReceiver? p = null;
        PrivateReceiver? q = null;
        var test = new TestHost(scene =>
        {
            t = scene.CreateObject("Main Camera");
            p = t.AddComponent<PublicReceiver>();
            q = t.AddComponent<PrivateReceiver>();
            t.AddComponent<Mute>();
        });
        test.Start();
        target = t!;
        pub = p!;
        priv = q!;
        return test;
    }

    [Fact]
    public void Message_reaches_every_component_with_a_public_or_private_method_of_that_name()
    {
        using var test = Build(out var target, out var pub, out var priv);

        target.SendMessage("LoadAd");
        // Only PublicReceiver has ShowAd, and one receiver is enough to avoid the error. The
        // argument arrives as its parameter.
        target.SendMessage("ShowAd", "interstitial");

        Assert.Equal(["LoadAd", "ShowAd:interstitial"], pub.Got);
        Assert.Equal(["private LoadAd"], priv.Got);
        Assert.Empty(test.Errors);
    }

    // Without a receiver only an error line is logged; nothing throws.
    [Fact]
    public void Message_without_receiver_logs_one_error_and_nothing_else()
    {
        using var test = Build(out var target, out var pub, out var priv);

        target.SendMessage("NoSuchMessage");

        // One error for the whole send, not one for each of the three components that lack the
        // method.
        Assert.Equal(["SendMessage NoSuchMessage has no receiver!"], test.Errors);
        Assert.Empty(pub.Got);
        Assert.Empty(priv.Got);
    }

    [Fact]
    public void Message_upwards_reaches_parents()
    {
        using var test = Build(out var target, out var pub, out _);
        // The child has no receiver of its own, so the message must climb to its parent.
        var child = test.Scene.CreateObject("Child", target);

        child.SendMessageUpwards("LoadAd");

        Assert.Equal(["LoadAd"], pub.Got);
    }

    [Fact]
    public void Find_returns_only_active_objects_by_exact_name()
    {
        using var test = Build(out var target, out _, out _);

        Assert.Same(target, test.Scene.Find("Main Camera"));
        // Differs only in case, so the match is case-sensitive.
        Assert.Null(test.Scene.Find("main camera"));
        target.SetActive(false);
        Assert.Null(test.Scene.Find("Main Camera"));
        Assert.Same(target, test.Scene.FindIncludingInactive("Main Camera"));
    }
}
