using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Effects;

/// <summary>Holds its camera at the player's chosen field of view (vehicle cameras; the soldier's eases toward it himself).</summary>
public sealed class PlayerFieldOfView : Component
{
    private Camera? _camera;

    protected override void Start() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (_camera is not null)
        {
            _camera.FieldOfView = PlayerView.Of(Host).FieldOfViewDegrees;
        }
    }
}
