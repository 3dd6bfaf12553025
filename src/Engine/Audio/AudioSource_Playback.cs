/*
 * Keeps the source's own clock and the output's voices in step. Before component updates the mixer
 * calls Advance, which ends sounds by counted time rather than by asking the output; after late
 * update it calls SyncOutput, which sends volume and pitch changes. ApplyPause runs when a pause
 * flag changes. A _voice of 0 means the clip has no voice.
 */
namespace FrontlineDelta.Engine.Audio;

public sealed partial class AudioSource
{
    /// <summary>Moves playback on by real seconds; the mixer calls this unless globally paused.</summary>
    internal void Advance(float realSeconds)
    {
        // Clip seconds, not real ones: 0.1 s at pitch 2 uses up 0.2 s of sound, and pitch 0 holds
        // the position.
        var step = realSeconds * _pitch;
        if (_playing && !_paused && Clip is { } clip)
        {
            _time += step;
            if (_time >= clip.Length)
            {
                // The remainder keeps the overshoot, so 2.1 s in a 2 s clip becomes 0.1 s. An
                // empty clip must stop instead, as a remainder by 0 is NaN.
                if (Loop && clip.Length > 0f)
                {
                    _time %= clip.Length;
                }
                else
                {
                    StopVoice();
                    _playing = false;
                    _time = 0f;
                }
            }
        }

        // Runs backwards so that RemoveAt shifts only entries already handled.
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            shot.RemainingSeconds -= step;
            if (shot.RemainingSeconds > 0f)
            {
                _oneShots[i] = shot;
                continue;
            }

            _mixer?.Output.Stop(shot.Voice);
            _oneShots.RemoveAt(i);
        }
    }

    /// <summary>Tells the output about volume (master, distance) and pitch changes since the last frame.</summary>
    internal void SyncOutput()
    {
        if (_mixer is null || (_voice == 0 && _oneShots.Count == 0))
        {
            return;
        }

        var volume = EffectiveVolume();
        var output = _mixer.Output;
        // Compares with the last volume sent, not last frame's, so slow fades still add up: steps
        // of 0.00004 are sent on the third frame.
        if (MathF.Abs(volume - _sentVolume) > 1e-4f)
        {
            _sentVolume = volume;
            if (_voice != 0)
            {
                output.SetVolume(_voice, volume);
            }

            foreach (var shot in _oneShots)
            {
                // Keeps each shot's own scale: source volume 0.5 and scale 0.4 give 0.2.
                output.SetVolume(shot.Voice, volume * shot.VolumeScale);
            }
        }

        if (_pitch != _sentPitch)
        {
            _sentPitch = _pitch;
            if (_voice != 0)
            {
                output.SetPitch(_voice, _pitch);
            }

            foreach (var shot in _oneShots)
            {
                output.SetPitch(shot.Voice, _pitch);
            }
        }
    }

    /// <summary>Pauses or resumes the output's voices to match this source's and the mixer's pause.</summary>
    internal void ApplyPause()
    {
        if (_mixer is null)
        {
            return;
        }

        var output = _mixer.Output;
        if (_voice != 0)
        {
            // Either pause holds the clip, so clearing the global one does not resume a source
            // paused by itself.
            if (_paused || _mixer.Paused)
            {
                output.Pause(_voice);
            }
            else
            {
                output.Resume(_voice);
            }
        }

        foreach (var shot in _oneShots)
        {
            // One-shots obey only the global pause, matching Advance, which counts them down even
            // while the source is paused.
            if (_mixer.Paused)
            {
                output.Pause(shot.Voice);
            }
            else
            {
                output.Resume(shot.Voice);
            }
        }
    }
}
