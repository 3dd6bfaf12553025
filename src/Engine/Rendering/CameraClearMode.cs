namespace FrontlineDelta.Engine.Rendering;

public enum CameraClearMode
{
    /// <summary>The backend's sky gradient behind the scene.</summary>
    Sky,

    /// <summary>A flat <see cref="Camera.BackgroundColor"/>.</summary>
    SolidColor,

    /// <summary>Draws over what earlier cameras drew (weapon or overlay cameras).</summary>
    DepthOnly,
}
