namespace FrontlineDelta.Kits.Tweening;

/// <summary>Where a tween is in its life; killing one that has already finished is harmless.</summary>
public enum TweenState
{
    /// <summary>Waiting out its delay; the target is not touched yet (except by an explicit start value).</summary>
    Delayed,

    Playing,

    /// <summary>Reached its end value; its completion callback has run.</summary>
    Completed,

    /// <summary>Stopped before its end, by a call or because its target went away; no callback runs.</summary>
    Killed,
}
