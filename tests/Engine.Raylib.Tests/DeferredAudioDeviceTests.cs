using System.Diagnostics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Raylib.Audio;
using FrontlineDelta.Engine.Raylib.Hosting;
using FrontlineDelta.Engine.Raylib.Tests.Support;

namespace FrontlineDelta.Engine.Raylib.Tests;

/// <summary>The sound device is looked for after the first frame; what the game plays meanwhile must still be heard.</summary>
[Collection(WindowCollection.Name)]
[OwnDisplay]
public sealed class DeferredAudioDeviceTests
{
    // The test scene's looping hum starts as the scene loads, before any frame: a placeholder output that dropped it
    // would leave the game silent until the next sound.
    [DisplayFact]
    public void A_sound_started_before_the_first_frame_plays_on_the_device_it_became()
    {
        var backend = new RaylibBackend(new RaylibBackendOptions { VSync = false, TargetFrameRate = 0, ThrottleWhenUnfocused = false });
        using var host = new GameHost(backend, new HostOptions { ThrowOnComponentException = true });
        host.Scenes.Register("Test", TestScene.Build);
        host.Start();
        host.Step(3);

        var output = AudioMixer.Of(host).Output;
        Assert.IsNotType<PendingAudioOutput>(output);
        Assert.Equal(1, VoiceCount(output));
    }

    // Guards a device that is never looked for when nothing plays early, so the first sound of the menu would wait for it.
    [DisplayFact]
    public void The_device_is_settled_in_the_background_after_the_first_frame()
    {
        var backend = new RaylibBackend(new RaylibBackendOptions { VSync = false, TargetFrameRate = 0, ThrottleWhenUnfocused = false });
        using var host = new GameHost(backend, new HostOptions());
        host.Start();
        host.Step(1);

        var clock = Stopwatch.StartNew();
        while (AudioMixer.Of(host).Output is PendingAudioOutput && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.Step(1);
        }

        Assert.IsNotType<PendingAudioOutput>(AudioMixer.Of(host).Output);
        Assert.Equal(!backend.AudioAvailable, AudioMixer.Of(host).Output is NullAudioOutput);
    }

    // A run that ends after its first frame (start-up timing) plays nothing: closing must not go looking for a device
    // only to close it, which would put the device's start-up back on the run's time.
    [DisplayFact]
    public void A_run_that_ends_after_its_first_frame_never_looks_for_a_device()
    {
        var backend = new RaylibBackend(new RaylibBackendOptions { VSync = false, TargetFrameRate = 0, ExitAfterFirstFrame = true });
        var log = new MemoryLogSink();
        var host = new GameHost(backend, new HostOptions());
        host.Log.AddSink(log);
        host.Start();
        host.Run();
        host.Dispose();

        Assert.Equal(1, backend.FramesDrawn);
        Assert.IsType<NullAudioOutput>(AudioMixer.Of(host).Output);
        Assert.DoesNotContain(log.Entries, entry => entry.Message.Contains("audio device", StringComparison.Ordinal));
    }

    private static int VoiceCount(IAudioOutput output) => output switch
    {
        NullAudioOutput none => none.VoiceCount,
        RaylibAudioOutput device => device.VoiceCount,
        _ => -1,
    };
}
