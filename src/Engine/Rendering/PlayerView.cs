using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>The player's own view settings, shared by every mode's camera: the field of view they chose.</summary>
public sealed class PlayerView
{
    /// <summary>Vertical degrees of the mission cameras' normal view, 60 to 100; aiming down the sights narrows it.</summary>
    public float FieldOfViewDegrees
    {
        get;
        set => field = float.IsFinite(value) ? Math.Clamp(value, 60f, 100f) : 65f;
    } = 65f;

    public static PlayerView Of(GameHost host) => host.Service<PlayerView>();
}
