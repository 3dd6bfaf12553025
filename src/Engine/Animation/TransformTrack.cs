using System.Numerics;

namespace FrontlineDelta.Engine.Animation;

/// <summary>
/// Keyframed local position and rotation for simple procedural motion (turrets nodding, doors, flags):
/// positions are interpolated linearly, rotations spherically. Before the first key the first pose holds,
/// after the last the last one.
/// </summary>
public sealed class TransformTrack
{
    private readonly TransformKeyframe[] _keys;

    public TransformTrack(IEnumerable<TransformKeyframe> keyframes)
    {
        _keys = [.. keyframes.OrderBy(k => k.TimeSeconds)];
        if (_keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one keyframe.", nameof(keyframes));
        }
    }

    public IReadOnlyList<TransformKeyframe> Keyframes => _keys;

    /// <summary>Time of the last keyframe.</summary>
    public float Length => _keys[^1].TimeSeconds;

    public void Sample(float timeSeconds, out Vector3 position, out Quaternion rotation)
    {
        if (!(timeSeconds > _keys[0].TimeSeconds))
        {
            (position, rotation) = (_keys[0].Position, _keys[0].Rotation);
            return;
        }

        // Tracks are short; a linear scan beats a search on a handful of keys.
        for (var i = 1; i < _keys.Length; i++)
        {
            var b = _keys[i];
            if (timeSeconds <= b.TimeSeconds)
            {
                var a = _keys[i - 1];
                var span = b.TimeSeconds - a.TimeSeconds;
                var t = span > 0f ? (timeSeconds - a.TimeSeconds) / span : 1f;
                position = Vector3.Lerp(a.Position, b.Position, t);
                rotation = Quaternion.Slerp(a.Rotation, b.Rotation, t);
                return;
            }
        }

        (position, rotation) = (_keys[^1].Position, _keys[^1].Rotation);
    }
}
