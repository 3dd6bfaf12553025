using System.Numerics;
using FrontlineDelta.Engine.Raylib.Rendering;

namespace FrontlineDelta.FrameCost;

internal static class BenchCamera
{
    /// <summary>High above one corner of the field, looking at its middle, so every box is on screen.</summary>
    public static CameraView View(int boxes)
    {
        var extent = BoxField.Extent(boxes);
        return CameraView.LookingAt(new Vector3(-extent * 0.6f, extent * 0.55f, -extent * 0.6f), Vector3.Zero);
    }
}
