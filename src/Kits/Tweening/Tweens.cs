using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using Color = FrontlineDelta.Engine.Mathematics.Color;

namespace FrontlineDelta.Kits.Tweening;

/// <summary>
/// Starts tweens: <c>title.TweenAlpha(0f, 0.5f).SetDelay(2f).OnComplete(Hide)</c>. Each returns a tween that
/// the runner steps from the next frame, on scaled time unless told otherwise.
/// </summary>
public static class Tweens
{
    public static Tween TweenPosition(this Transform transform, Vector3 to, float durationSeconds) =>
        Start(TweenBinding.Of(transform, TweenProperty.Position), new Vector4(to, 0f), durationSeconds);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 to, float durationSeconds) =>
        Start(TweenBinding.Of(transform, TweenProperty.LocalPosition), new Vector4(to, 0f), durationSeconds);

    public static Tween TweenScale(this Transform transform, Vector3 to, float durationSeconds) =>
        Start(TweenBinding.Of(transform, TweenProperty.Scale), new Vector4(to, 0f), durationSeconds);

    /// <summary>Turns the local rotation to <paramref name="eulerDegrees"/>, interpolating the angles as numbers.</summary>
    public static Tween TweenRotation(this Transform transform, Vector3 eulerDegrees, float durationSeconds) =>
        Start(TweenBinding.Of(transform, TweenProperty.Rotation), new Vector4(eulerDegrees, 0f), durationSeconds);

    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float durationSeconds) =>
        Start(TweenBinding.Of(rect), new Vector4(to, 0f, 0f), durationSeconds);

    public static Tween TweenColor(this Graphic graphic, Color to, float durationSeconds) =>
        Start(TweenBinding.Of(graphic, TweenProperty.Color), new Vector4(to.R, to.G, to.B, to.A), durationSeconds);

    public static Tween TweenAlpha(this Graphic graphic, float to, float durationSeconds) =>
        Start(TweenBinding.Of(graphic, TweenProperty.Alpha), new Vector4(to, 0f, 0f, 0f), durationSeconds);

    public static Tween TweenAlpha(this CanvasGroup group, float to, float durationSeconds) =>
        Start(TweenBinding.Of(group), new Vector4(to, 0f, 0f, 0f), durationSeconds);

    /// <summary>
    /// A tween of <paramref name="property"/> on <paramref name="target"/>, for tweens described as data; null
    /// when the object lacks what the property animates (a graphic, a rect transform, a canvas group).
    /// </summary>
    public static Tween? TweenValue(this GameObject target, TweenProperty property, Vector4 to, float durationSeconds)
    {
        TweenBinding? binding = property switch
        {
            TweenProperty.AnchoredPosition => target.GetComponent<RectTransform>() is { } rect ? TweenBinding.Of(rect) : null,
            TweenProperty.Color or TweenProperty.Alpha => target.GetComponent<Graphic>() is { } graphic ? TweenBinding.Of(graphic, property) : null,
            TweenProperty.GroupAlpha => target.GetComponent<CanvasGroup>() is { } group ? TweenBinding.Of(group) : null,
            _ => TweenBinding.Of(target.Transform, property),
        };
        return binding is { } found ? Start(found, to, durationSeconds) : null;
    }

    /// <summary>Kills every tween of <paramref name="target"/> (their callbacks do not run); returns how many.</summary>
    public static int KillTweens(this GameObject target) => TweenRunner.Of(target.Scene.Host).KillAll(target);

    private static Tween Start(TweenBinding binding, Vector4 to, float durationSeconds) =>
        TweenRunner.Of(binding.Owner.Scene.Host).Add(new Tween(binding, to, durationSeconds));
}
