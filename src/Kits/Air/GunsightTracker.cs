using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Kits.Air;

/// <summary>
/// Keeps the gunsight it sits on (anchored at the screen's centre) on the guns' line of fire: each frame it stands where the point <see cref="RangeMetres"/> ahead
/// of the aircraft shows on the screen. The chase camera sits above and behind the aircraft and lags in turns, so a
/// sight fixed on the screen shows a spot the rounds pass well below. Runs in late update, after the camera has moved.
/// </summary>
public sealed class GunsightTracker : Component
{
    public Camera? Camera;

    /// <summary>The aircraft whose guns fire along its forward axis.</summary>
    public Transform? Aircraft;

    private RectTransform? _sight;

    /// <summary>How far ahead the sight shows the line of fire: a fighting distance, well inside the guns' reach.</summary>
    public float RangeMetres = 300f;

    protected override void LateUpdate()
    {
        _sight ??= GetComponent<RectTransform>();
        if (Camera is null || Aircraft is null || _sight is null || !Aircraft.GameObject.ActiveInHierarchy)
        {
            return;
        }

        var ui = UiSystem.Of(Host);
        var width = (float)ui.ScreenWidth;
        var height = (float)ui.ScreenHeight;
        var viewport = Camera.WorldToViewportPoint(Aircraft.Position + (Aircraft.Forward * RangeMetres));
        if (viewport.Z <= 0f || width <= 0f || height <= 0f)
        {
            return;
        }

        var scale = _sight.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        _sight.AnchoredPosition = new Vector2((viewport.X - 0.5f) * width, (0.5f - viewport.Y) * height) / MathF.Max(1e-3f, scale);
    }
}
