using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// What one enemy knows, shared by his senses, legs and gun: who the target is, whether he sees him
/// now, and where and when he last saw or heard him. Senses write it; the rest read it.
/// </summary>
public sealed class EnemyKnowledge
{
    public Transform? Target { get; internal set; }

    public FpsPlayer? TargetPlayer { get; internal set; }

    /// <summary>Saw the target at the last look (looks come a few times a second).</summary>
    public bool CanSeeTarget { get; internal set; }

    public Vector3 LastKnownPosition { get; internal set; }

    public float LastKnownTime { get; internal set; } = float.NegativeInfinity;

    /// <summary>When the current fight began; aim settles from here.</summary>
    public float EngagedSince { get; internal set; }

    public bool TargetAlive => Target is not null && !Target.GameObject.IsDestroyed && TargetPlayer is not { IsDead: true };
}
