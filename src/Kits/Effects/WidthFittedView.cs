using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Effects;

/// <summary>
/// Keeps its camera's view as wide as at the reference shape when the screen is narrower (4:3, a tall window),
/// widening the vertical field instead, the way the interface keeps its reference area whole: something placed
/// in the picture beside a panel of the interface stays there instead of sliding off the screen's side.
/// </summary>
public class WidthFittedView : Component
{
    /// <summary>Vertical field of view in degrees at the reference shape and on wider screens.</summary>
    public float FieldOfView = 60f;

    public float ReferenceAspect = 16f / 9f;

    private Camera? _camera;

    /// <summary>The vertical field of view that shows as much width as <paramref name="fieldOfView"/> does at the reference shape.</summary>
    public static float VerticalFieldFor(float fieldOfView, float referenceAspect, float aspect)
    {
        if (!(aspect > 0f) || aspect >= referenceAspect)
        {
            return fieldOfView;
        }

        var tanHalf = MathF.Tan(fieldOfView * 0.5f * Rotations.Deg2Rad) * referenceAspect / aspect;
        return 2f * MathF.Atan(tanHalf) * Rotations.Rad2Deg;
    }

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (_camera is not null)
        {
            _camera.FieldOfView = VerticalFieldFor(FieldOfView, ReferenceAspect, _camera.Aspect);
        }
    }
}
