using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// Mouse look on the first-person camera: "Mouse X" turns <see cref="PlayerObject"/> about the vertical,
/// "Mouse Y" pitches this camera (moving the mouse down looks down), clamped. Also eases the field of
/// view toward the aim value and lets shots kick the view up. Stands still at time scale 0 and while
/// the player is dead.
/// </summary>
public class CameraControl : Component
{
    public GameObject? PlayerObject;

    /// <summary>Degrees per unit of the mouse axes.</summary>
    public float Sensitivity = 2f;
    public float MinPitch = -80f;
    public float MaxPitch = 80f;
    /// <summary>The normal view's degrees when the player chose none; <see cref="PlayerView"/> holds their choice.</summary>
    public float FieldOfView = 65f;

    /// <summary>How fast the view settles back after recoil, per second.</summary>
    public float RecoilRecovery = 9f;

    private Camera? _camera;
    private FpsPlayer? _player;
    private float _pitch;
    private float _kick;

    private float NormalFieldOfView => Host.GetService<PlayerView>() is { } view ? view.FieldOfViewDegrees : FieldOfView;

    /// <summary>Set by the weapon holder while aiming; null for the normal view.</summary>
    public float? AimFieldOfView { get; set; }

    /// <summary>Degrees above (negative) or below the horizon, without the recoil kick.</summary>
    public float Pitch => _pitch;

    /// <summary>Looks up by <paramref name="degrees"/>; the kick fades out again.</summary>
    public void AddRecoil(float degrees) => _kick += degrees;

    /// <summary>Turns the view by these angles, as the mouse would.</summary>
    public void Turn(float yawDegrees, float pitchDegrees)
    {
        if (yawDegrees != 0f && PlayerObject is not null)
        {
            PlayerObject.Transform.Rotate(0f, yawDegrees, 0f, Space.World);
        }

        _pitch = Math.Clamp(_pitch + pitchDegrees, MinPitch, MaxPitch);
        Apply();
    }

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        PlayerObject ??= Transform.Parent?.GameObject;
        _player = PlayerObject?.GetComponent<FpsPlayer>();
        _pitch = Rotations.DeltaAngle(0f, Transform.LocalEulerAngles.X);
        if (_camera is not null)
        {
            _camera.FieldOfView = NormalFieldOfView;
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f || _player is { IsDead: true })
        {
            return;
        }

        var yaw = Input.GetAxisRaw("Mouse X") * Sensitivity;
        var pitch = Input.GetAxisRaw("Mouse Y") * Sensitivity;
        _kick -= _kick * MathF.Min(1f, RecoilRecovery * dt);
        Turn(yaw, pitch);
        if (_camera is not null)
        {
            var target = AimFieldOfView ?? NormalFieldOfView;
            _camera.FieldOfView += (target - _camera.FieldOfView) * MathF.Min(1f, 12f * dt);
        }
    }

    private void Apply()
    {
        var pitch = Math.Clamp(_pitch - _kick, MinPitch, MaxPitch);
        Transform.LocalRotation = Rotations.Euler(pitch, 0f, 0f);
    }
}
