using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// Something a canvas draws over its rect: an image, a raw image or text. Drawn colour =
/// <see cref="Color"/> × <see cref="Tint"/> × the canvas groups' alpha. <see cref="Tint"/> is what
/// cross-fades (and what selectables animate), so the colour a script sets is kept underneath.
/// With <see cref="RaycastTarget"/> it catches the pointer even when transparent.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rectTransform;
    private Color _tint = Color.White;
    private ColorFade _fade;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this graphic (and so the controls above it in the hierarchy).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A multiplier over <see cref="Color"/>; setting it stops any cross-fade.</summary>
    public Color Tint
    {
        get => _tint;
        set
        {
            _fade.Active = false;
            _tint = value;
        }
    }

    public bool IsFading => _fade.Active;

    public RectTransform RectTransform => _rectTransform = Canvas.RectTransformOf(GameObject, _rectTransform);

    /// <summary>The nearest canvas above this graphic, or null when it is not under one.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>
    /// Fades the tint toward <paramref name="target"/> over <paramref name="durationSeconds"/> of real time
    /// (<paramref name="ignoreTimeScale"/>, so menus animate while the game is paused) or of scaled
    /// time (standing still at time scale 0). A zero duration or an inactive graphic jumps there.
    /// </summary>
    public void CrossFadeColor(Color target, float durationSeconds, bool ignoreTimeScale, bool useAlpha = true, bool useRgb = true)
    {
        var current = _tint;
        var to = new Color(
            useRgb ? target.R : current.R,
            useRgb ? target.G : current.G,
            useRgb ? target.B : current.B,
            useAlpha ? target.A : current.A);
        StartFade(to, durationSeconds, ignoreTimeScale);
    }

    /// <summary>Fades only the tint's alpha; see <see cref="CrossFadeColor"/>.</summary>
    public void CrossFadeAlpha(float alpha, float durationSeconds, bool ignoreTimeScale) =>
        StartFade(_tint.WithAlpha(alpha), durationSeconds, ignoreTimeScale);

    /// <summary>Adds what to draw this frame; <paramref name="rect"/> is in pixels, <paramref name="tint"/> includes group alpha.</summary>
    protected internal abstract void PopulateDrawCommands(List<UiDrawCommand> into, in Rect rect, Vector2 scale, Color tint);

    /// <summary>Steps a running fade; false once it has finished, so the system stops stepping it.</summary>
    internal bool AdvanceFade(float unscaledDeltaSeconds, float scaledDeltaSeconds)
    {
        if (!_fade.Active)
        {
            return false;
        }

        _tint = _fade.Advance(unscaledDeltaSeconds, scaledDeltaSeconds);
        return _fade.Active;
    }

    protected override void OnEnable()
    {
        if (_fade.Active)
        {
            // A clone copies a running fade; let this host step it.
            UiSystem.Of(Host).TrackFade(this);
        }
    }

    private void StartFade(Color to, float durationSeconds, bool ignoreTimeScale)
    {
        if (to == _tint && !_fade.Active)
        {
            return;
        }

        if (durationSeconds <= 0f || !float.IsFinite(durationSeconds) || !IsActiveAndEnabled || !GameObject.Scene.IsLive)
        {
            Tint = to;
            return;
        }

        _fade = new ColorFade
        {
            From = _tint,
            To = to,
            DurationSeconds = durationSeconds,
            IgnoreTimeScale = ignoreTimeScale,
            Active = true,
        };
        UiSystem.Of(Host).TrackFade(this);
    }
}
