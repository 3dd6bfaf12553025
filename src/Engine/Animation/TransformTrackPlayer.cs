/*
 * Moves an object along a keyframe track. Play sets the position in the track, Update moves it on
 * and wraps or stops at the end, and both finish in Apply, which writes the sampled pose to the
 * Transform. While playing, each update overwrites local position and rotation.
 */
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Animation;

/// <summary>Plays a <see cref="TransformTrack"/> on its object's local pose each update, on scaled time.</summary>
public sealed class TransformTrackPlayer : Component
{
    public TransformTrack? Track { get; set; }

    public bool Loop { get; set; } = true;

    public float Speed { get; set; } = 1f;

    public bool PlayOnAwake { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the track.</summary>
    public float ElapsedSeconds { get; private set; }

    /// <summary>
    /// Shows the starting pose at once. Without a track it does not start, and assigning one later
    /// needs another Play.
    /// </summary>
    public void Play(float fromSeconds = 0f)
    {
        ElapsedSeconds = MathF.Max(0f, fromSeconds);
        IsPlaying = Track is not null;
        Apply();
    }

    /// <summary>
    /// Keeps the position and pose, so Play(ElapsedSeconds) goes on from here.
    /// </summary>
    public void Stop() => IsPlaying = false;

    protected override void Start()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void Update()
    {
        if (!IsPlaying || Track is null)
        {
            return;
        }

        ElapsedSeconds += Time.DeltaTime * Speed;
        if (ElapsedSeconds >= Track.Length)
        {
            // On a 2 s track, 2.1 s wraps to 0.1 s. A track of length 0 has nothing to wrap
            // around, so it shows its pose once and stops.
            if (Loop && Track.Length > 0f)
            {
                ElapsedSeconds = MathUtil.Repeat(ElapsedSeconds, Track.Length);
            }
            else
            {
                ElapsedSeconds = Track.Length;
                IsPlaying = false;
            }
        }

        Apply();
    }

    private void Apply()
    {
        if (Track is null)
        {
            return;
        }

        Track.Sample(ElapsedSeconds, out var position, out var rotation);
        Transform.LocalPosition = position;
        Transform.LocalRotation = rotation;
    }
}
