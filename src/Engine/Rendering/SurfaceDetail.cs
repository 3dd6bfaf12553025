namespace FrontlineDelta.Engine.Rendering;

/// <summary>The material detail a surface shows on top of its colour, from one generated texture (see <see cref="SurfaceTextures"/>).</summary>
public enum SurfaceDetail
{
    /// <summary>Flat colour: painted or moulded parts.</summary>
    None,
    Ground,
    Plaster,
    Wood,
    Metal,
    Foliage,
}
