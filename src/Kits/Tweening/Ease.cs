namespace FrontlineDelta.Kits.Tweening;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,

    /// <summary>Overshoots the end a little and settles back: a pop.</summary>
    OutBack,
    OutBounce,
    OutElastic,
}
