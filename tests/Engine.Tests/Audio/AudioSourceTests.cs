/*
 * Checks playback timing, pausing, one-shots and volume by stepping a test host and reading both
 * the AudioSource and the voices held by the mixer's NullAudioOutput. No sound device is needed,
 * since the output only has to report its voices and uploads. Playing builds a started scene with
 * one speaker. It never calls Play, because an enabled source with a clip begins by itself when
 * the scene starts. The caller must dispose the host it returns.
 */
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// A thousand samples at 1000 a second make exactly one second; they are all silent, as the
    /// tests look at time and volume settings only.
    /// </summary>
    private static readonly AudioClip s_oneSecond = AudioClip.FromSamples("1s", new float[1000], 1000);

    private static (TestHost Test, AudioSource Source) Playing(bool loop = false, float pitch = 1f)
    {
        var test = new TestHost(scene =>
        {
            var source = scene.CreateObject("Speaker").AddComponent<AudioSource>();
            source.Clip = s_oneSecond;
            source.Loop = loop;
            source.Pitch = pitch;
        });
        test.Start();
        return (test, test.Scene.FindObjectOfType<AudioSource>()!);
    }

    // Guards sounds that never end or end early: playback follows the clip's length over pitch, in real time.
    [Theory]
    [InlineData(false, 1f, 0.95f, 1.05f)]
    [InlineData(false, 2f, 0.45f, 0.55f)]
    [InlineData(false, 0.5f, 1.95f, 2.05f)]
    [InlineData(true, 1f, 3.5f, -1f)]
    public void Source_stops_when_its_clip_ends_unless_looping(bool loop, float pitch, float stillPlayingAt, float stoppedAt)
    {
        // The clip lasts its length divided by pitch: 0.5 seconds at pitch 2 and 2 seconds at
        // pitch 0.5. The rows check 0.05 seconds either side of that end, and the looping row uses
        // -1 to skip the stop check.
        var (test, source) = Playing(loop, pitch);
        using var _ = test;

        test.Host.StepSeconds(stillPlayingAt);
        Assert.True(source.IsPlaying);
        // For the looping row, 3.5 seconds have passed on a 1 second clip, so the position must
        // have wrapped.
        Assert.InRange(source.Time, 0f, s_oneSecond.Length);

        if (stoppedAt > 0f)
        {
            test.Host.StepSeconds(stoppedAt - stillPlayingAt);
            Assert.False(source.IsPlaying);
            Assert.Equal(0f, source.Time);
        }
    }

    // Guards the pause menu letting sounds run on (or time scale 0 freezing them).
    [Fact]
    public void Global_pause_holds_playback_and_time_scale_does_not()
    {
        var (test, source) = Playing();
        using var _ = test;
        var mixer = AudioMixer.Of(test.Host);
        var output = (NullAudioOutput)mixer.Output;

        // With game time frozen, the position must still reach about 0.5.
        test.Host.Time.TimeScale = 0f;
        test.Host.StepSeconds(0.5f);
        Assert.InRange(source.Time, 0.45f, 0.55f);

        mixer.Paused = true;
        var held = source.Time;
        // Five seconds is far longer than the clip. A global pause keeps the source marked as
        // playing and its voice alive, unlike Pause on the source itself, which makes IsPlaying
        // false.
        test.Host.StepSeconds(5f);
        Assert.Equal(held, source.Time);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, output.VoiceCount);
        Assert.All(mixer.Sources, s => Assert.True(s.IsPlaying));

        mixer.Paused = false;
        // 0.5 seconds played before the pause plus 0.6 now passes the 1 second end.
        test.Host.StepSeconds(0.6f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, output.VoiceCount);
    }

    [Fact]
    public void Pause_and_unpause_resume_from_the_same_position()
    {
        var (test, source) = Playing();
        using var _ = test;
        test.Host.StepSeconds(0.3f);
        source.Pause();
        var at = source.Time;
        test.Host.StepSeconds(2f);

        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(at, source.Time);
        source.UnPause();
        // 0.3 and 0.5 seconds add up to 0.8, so the clip is still short of its end and the
        // position can be checked.
        test.Host.StepSeconds(0.5f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, at + 0.45f, at + 0.55f);
    }

    [Fact]
    public void One_shots_overlap_and_end_on_their_own()
    {
        using var test = new TestHost(scene => scene.CreateObject("Gun").AddComponent<AudioSource>());
        test.Start();
        var gun = test.Scene.FindObjectOfType<AudioSource>()!;
        var output = (NullAudioOutput)AudioMixer.Of(test.Host).Output;
        // Lasts 0.3 seconds. The first shot runs from 0 to 0.3 and the second from 0.1 to 0.4, so
        // they overlap.
        var shot = AudioClip.FromSamples("shot", new float[300], 1000);

        Assert.False(gun.IsPlaying);
        gun.PlayOneShot(shot, 0.5f);
        test.Host.StepSeconds(0.1f);
        gun.PlayOneShot(shot);
        Assert.True(gun.IsPlaying);
        Assert.Equal(2, output.VoiceCount);
        // Both voices play the same clip, which must be uploaded only once.
        Assert.Equal(1, output.UploadCount);

        // At 0.35 seconds only the second shot is left; at 0.45 both are over.
        test.Host.StepSeconds(0.25f);
        Assert.Equal(1, output.VoiceCount);
        test.Host.StepSeconds(0.1f);
        Assert.False(gun.IsPlaying);
        Assert.Equal(0, output.VoiceCount);
    }

    // Guards options sliders and distance not reaching the device.
    [Fact]
    public void Output_volume_combines_source_master_mute_and_distance()
    {
        using var test = new TestHost(scene =>
        {
            scene.CreateObject("Ears").AddComponent<AudioListener>();
            var far = scene.CreateObject("Far").AddComponent<AudioSource>();
            far.Clip = s_oneSecond;
            far.Loop = true;
            // Full blend makes the volume depend on distance.
            far.SpatialBlend = 1f;
            far.MinDistance = 2f;
            far.Transform.Position = new System.Numerics.Vector3(0, 0, 8);
            var music = scene.CreateObject("Music").AddComponent<AudioSource>();
            music.Clip = s_oneSecond;
            music.Loop = true;
            // Deliberately out of range; it must read back as 1.
            music.Volume = 3f;
        });
        test.Start();
        var mixer = AudioMixer.Of(test.Host);
        var output = (NullAudioOutput)mixer.Output;
        var far = test.Scene.Find("Far")!.GetComponent<AudioSource>()!;
        var music = test.Scene.Find("Music")!.GetComponent<AudioSource>()!;

        mixer.MasterVolume = 0.5f;
        test.Step();

        Assert.Equal(1f, music.Volume);
        // Voices are looked up by number: Far was created first and holds voice 1, Music holds
        // voice 2. Swapping their creation would swap these numbers.
        Assert.True(output.TryGetVoice(2, out var musicVoice));
        Assert.Equal(0.5f, musicVoice.Volume, 1e-4f);
        Assert.True(output.TryGetVoice(1, out var farVoice));
        // Master volume 0.5 times minimum distance 2 over actual distance 8 gives 0.125.
        Assert.Equal(0.5f * 2f / 8f, farVoice.Volume, 1e-4f);

        // Muting keeps the voice and sets its volume to zero, so the sound is not restarted later.
        music.Mute = true;
        test.Step();
        Assert.True(output.TryGetVoice(2, out musicVoice));
        Assert.Equal(0f, musicVoice.Volume);
    }

    [Fact]
    public void Disabling_stops_and_playing_a_disabled_source_only_warns()
    {
        var (test, source) = Playing(loop: true);
        using var _ = test;
        test.Step();

        // Stopping must show at once, without a step in between.
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Contains(test.LogSink.Messages(Engine.Logging.LogLevel.Warning), m => m.Contains("disabled audio source", StringComparison.Ordinal));

        // Enabling starts playback again with no call to Play.
        source.Enabled = true;
        Assert.True(source.IsPlaying);
    }
}
