using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.WeaponsPack;

/// <summary>
/// Vertical look on the soldier's camera: "Mouse Y" pitches it (moving the mouse down looks down),
/// clamped; the message "dorecoil" kicks the view up by value × 20 × frame time.
/// </summary>
public class CameraLook : Component
{
    public const float RecoilPerUnit = 20f;

    public float Sensitivity = 2f;
    public float MinAngle = -80f;
    public float MaxAngle = 80f;

    private float _upAngle;

    /// <summary>Degrees above the horizon (negative: below).</summary>
    public float VerticalAngle => _upAngle;

    public void dorecoil(float value)
    {
        if (float.IsFinite(value))
        {
            SetAngle(_upAngle + (value * RecoilPerUnit * Time.DeltaTime));
        }
    }

    protected override void Start() => _upAngle = -Rotations.DeltaAngle(0f, Transform.LocalEulerAngles.X);

    protected override void Update()
    {
        if (Time.DeltaTime <= 0f)
        {
            return;
        }

        var look = Input.GetAxisRaw("Mouse Y") * Sensitivity;
        if (look != 0f)
        {
            SetAngle(_upAngle - look);
        }
    }

    private void SetAngle(float degrees)
    {
        _upAngle = Math.Clamp(degrees, MinAngle, MaxAngle);
        Transform.LocalRotation = Rotations.Euler(-_upAngle, 0f, 0f);
    }
}
