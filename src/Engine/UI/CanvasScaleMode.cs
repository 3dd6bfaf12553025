namespace FrontlineDelta.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>One layout unit is <see cref="CanvasScaler.ScaleFactor"/> pixels, whatever the screen size.</summary>
    ConstantPixelSize,

    /// <summary>Layout is designed at <see cref="CanvasScaler.ReferenceResolution"/> and scaled to the screen.</summary>
    ScaleWithScreenSize,
}
