/*
 * Ties a tween to the one value it animates, so the stepping code can handle a position, a colour
 * or an opacity alike as a Vector4. An Of factory pairs the property with the component that holds
 * it, and Tweens.Start passes the result to a new Tween. On each step Tween.Advance checks IsGone
 * first, then calls Read once as the delay ends, unless a start value was given, and Write for
 * each new value.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Kits.Tweening;

/// <summary>Where a tween reads and writes its value: one property of one object's transform or component.</summary>
internal readonly struct TweenBinding
{
    /// <summary>
    /// Each Of factory sets one of these four and leaves the rest null; Property tells which, and
    /// the null-forgiving accesses in Read and Write rely on that pairing.
    /// </summary>
    private readonly Transform? _transform;
    private readonly RectTransform? _rect;
    private readonly Graphic? _graphic;
    private readonly CanvasGroup? _group;

    private TweenBinding(GameObject owner, TweenProperty property, Transform? transform, RectTransform? rect, Graphic? graphic, CanvasGroup? group)
    {
        Owner = owner;
        Property = property;
        _transform = transform;
        _rect = rect;
        _graphic = graphic;
        _group = group;
    }

    /// <summary>
    /// Tweens.Start reaches the host's runner through this object's scene.
    /// </summary>
    public GameObject Owner { get; }

    public TweenProperty Property { get; }

    /// <summary>The object is going, or the animated component was removed from it.</summary>
    public bool IsGone => Owner.IsDestroyedOrPending || (_rect?.IsDestroyed ?? false) || (_graphic?.IsDestroyed ?? false) || (_group?.IsDestroyed ?? false);

    public static TweenBinding Of(Transform transform, TweenProperty property) => new(transform.GameObject, property, transform, null, null, null);

    public static TweenBinding Of(RectTransform rect) => new(rect.GameObject, TweenProperty.AnchoredPosition, null, rect, null, null);

    /// <summary>
    /// Expects Color or Alpha; a transform property here would make Read and Write dereference a
    /// null _transform.
    /// </summary>
    public static TweenBinding Of(Graphic graphic, TweenProperty property) => new(graphic.GameObject, property, null, null, graphic, null);

    public static TweenBinding Of(CanvasGroup group) => new(group.GameObject, TweenProperty.GroupAlpha, null, null, null, group);

    /// <summary>
    /// Unused components are zero, matching how Tweens packs the end value, so interpolation leaves
    /// them at zero. The last arm serves GroupAlpha, and a property added without its own arm would
    /// land there with a null _group.
    /// </summary>
    public Vector4 Read() => Property switch
    {
        TweenProperty.Position => new Vector4(_transform!.Position, 0f),
        TweenProperty.LocalPosition => new Vector4(_transform!.LocalPosition, 0f),
        TweenProperty.Scale => new Vector4(_transform!.LocalScale, 0f),
        TweenProperty.Rotation => new Vector4(_transform!.LocalEulerAngles, 0f),
        TweenProperty.AnchoredPosition => new Vector4(_rect!.AnchoredPosition, 0f, 0f),
        TweenProperty.Color => new Vector4(_graphic!.Color.R, _graphic.Color.G, _graphic.Color.B, _graphic.Color.A),
        TweenProperty.Alpha => new Vector4(_graphic!.Color.A, 0f, 0f, 0f),
        _ => new Vector4(_group!.Alpha, 0f, 0f, 0f),
    };

    public void Write(Vector4 value)
    {
        switch (Property)
        {
            case TweenProperty.Position:
                _transform!.Position = Xyz(value);
                break;
            case TweenProperty.LocalPosition:
                _transform!.LocalPosition = Xyz(value);
                break;
            case TweenProperty.Scale:
                _transform!.LocalScale = Xyz(value);
                break;
            case TweenProperty.Rotation:
                _transform!.LocalRotation = Rotations.Euler(Xyz(value));
                break;
            case TweenProperty.AnchoredPosition:
                _rect!.AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            case TweenProperty.Color:
                // Back and elastic curves overshoot; a colour channel past its range means nothing.
                _graphic!.Color = new Color(MathUtil.Clamp01(value.X), MathUtil.Clamp01(value.Y), MathUtil.Clamp01(value.Z), MathUtil.Clamp01(value.W));
                break;
            case TweenProperty.Alpha:
                // Starts from the graphic's present colour, so red, green and blue set by other
                // code during the fade are kept.
                _graphic!.Color = _graphic.Color.WithAlpha(MathUtil.Clamp01(value.X));
                break;
            default:
                _group!.Alpha = value.X;
                break;
        }
    }

    private static Vector3 Xyz(Vector4 value) => new(value.X, value.Y, value.Z);
}
