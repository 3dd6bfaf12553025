/*
 * Checks the two callbacks of dotweendelay: one hides the text object it sits on, the other
 * destroys an object handed to it. The nested Relay builds a scene with both objects, starts it
 * and steps one frame before a test calls the handler. Each test then steps another frame, because
 * destruction takes effect only in the frame's own processing.
 */
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Missions;

namespace FrontlineDelta.Game.Tests.Missions;

public class TweenRelayTests
{
    private sealed class Relay : IDisposable
    {
        public Relay()
        {
            Test = new TestHost(scene =>
            {
                Label = scene.CreateObject("Animated Text");
                Label.AddComponent<Text>().Value = "MISSION START";
                Handler = Label.AddComponent<dotweendelay>();
                Other = scene.CreateObject("Other Text");
            });
            Test.Start();
            Test.Step();
        }

        public TestHost Test { get; }

        public GameObject Label { get; private set; } = null!;

        public GameObject Other { get; private set; } = null!;

        public dotweendelay Handler { get; private set; } = null!;

        public void Dispose() => Test.Dispose();
    }

    // Hiding must not be destroying: the scene shows the same text again later.
    [Fact]
    public void Completion_hides_its_own_text_logs_it_and_the_text_can_be_shown_again()
    {
        using var relay = new Relay();

        relay.Handler.OnDOtweenCompletion();
        relay.Test.Step();

        Assert.False(relay.Label.ActiveSelf);
        Assert.False(relay.Label.IsDestroyed);
        var lines = relay.Test.LogSink.Messages(Engine.Logging.LogLevel.Information).ToList();
        var entered = lines.IndexOf("Entered inside");
        // IndexOf gives -1 when the line is absent, and the next line would then read entry 0;
        // this check makes that a clear failure. The object's name must follow directly after the
        // entry line.
        Assert.True(entered >= 0);
        Assert.Equal("Animated Text", lines[entered + 1]);

        relay.Label.SetActive(true);
        relay.Test.Step();
        // Find skips inactive objects, so finding the text proves that it is active again.
        Assert.NotNull(relay.Test.Scene.Find("Animated Text"));
    }

    // "At once" means the frame's own destruction step, not later and not in the middle of the frame.
    [Fact]
    public void GetText_removes_the_object_by_the_end_of_the_frame_and_ignores_null()
    {
        using var relay = new Relay();

        relay.Handler.GetText(relay.Other);
        // The null call comes after a real one and before the step, so it must neither throw nor
        // cancel the pending destruction.
        relay.Handler.GetText(null);
        Assert.False(relay.Other.IsDestroyed);
        relay.Test.Step();

        Assert.True(relay.Other.IsDestroyed);
        Assert.True(relay.Label.ActiveSelf);
    }
}
