/*
 * Drives a PendingAudioOutput through a burst of calls and checks that they reach the one output
 * its factory returns, a NullAudioOutput that keeps count of uploads and voices.
 */
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Raylib.Audio;

namespace FrontlineDelta.Engine.Raylib.Tests;

public sealed class PendingAudioOutputTests
{
    private static readonly AudioClip s_clip = AudioClip.FromSamples("beep", new float[441], 44100);

    // Guards a placeholder that swallows what the mixer asks for while the device opens, or looks for the device again on every call.
    [Fact]
    public void Every_call_reaches_the_one_output_the_device_became()
    {
        var target = new NullAudioOutput();
        var settles = 0;
        var pending = new PendingAudioOutput(() =>
        {
            settles++;
            return target;
        });

        // Construction alone must not run the factory; the calls below do.
        Assert.False(pending.IsSettled);
        pending.Upload(s_clip);
        pending.Play(1, s_clip, 0.5f, 1f, loop: true, 0f);
        pending.Play(2, s_clip, 1f, 1f, loop: false, 0f);
        pending.SetVolume(1, 0.25f);
        pending.Pause(1);
        pending.Stop(2);

        Assert.True(pending.IsSettled);
        Assert.Same(target, pending.Settle());
        // Still one after six calls and an explicit Settle, so the result is kept and reused.
        Assert.Equal(1, settles);
        Assert.Equal(1, target.UploadCount);
        // Voice 2 was stopped, which leaves only voice 1, now at 0.25 instead of the 0.5 it
        // started with.
        Assert.Equal(1, target.VoiceCount);
        Assert.True(target.TryGetVoice(1, out var voice));
        Assert.Equal((0.25f, true, true), (voice.Volume, voice.Paused, voice.Loop));
    }
}
