using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Kits.Tweening;

/// <summary>
/// Steps every tween of one host once per frame, before the frame's updates, so components and the
/// interface see this frame's values; completion callbacks run there too, and what they destroy goes at
/// the end of the frame. Stepping allocates nothing.
/// </summary>
public sealed class TweenRunner : IHostSystem
{
    private static readonly Predicate<Tween> s_isFinished = static t => !t.IsActive;
    private readonly List<Tween> _tweens = [];

    /// <summary>Tweens not yet completed or killed.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                count += tween.IsActive ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>The host's runner.</summary>
    public static TweenRunner Of(GameHost host) => host.Service<TweenRunner>();

    /// <summary>Kills every tween that belongs to <paramref name="owner"/>; returns how many there were.</summary>
    public int KillAll(GameObject owner)
    {
        var killed = 0;
        foreach (var tween in _tweens)
        {
            if (tween.IsActive && tween.Owner == owner)
            {
                tween.Kill();
                killed++;
            }
        }

        return killed;
    }

    internal Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    void IHostSystem.PreUpdate(GameHost host)
    {
        var frame = host.Time.FrameCount;
        var scaled = host.Time.DeltaTime;
        var unscaled = host.Time.UnscaledDeltaTime;

        // By index: a callback may start new tweens, which wait for the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.CreatedFrame != frame)
            {
                tween.Advance(scaled, unscaled);
            }
        }

        _tweens.RemoveAll(s_isFinished);
    }

    void IHostSystem.SceneUnloading(Scene scene)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Owner.Scene == scene)
            {
                tween.Kill();
            }
        }

        _tweens.RemoveAll(s_isFinished);
    }
}
