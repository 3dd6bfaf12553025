namespace FrontlineDelta.Kits.Art;

/// <summary>
/// A hole in one wall of a building: <paramref name="Offset"/> metres from the wall's middle (toward +X on
/// north and south walls, +Z on east and west ones), <paramref name="Width"/> wide, from
/// <paramref name="Bottom"/> to <paramref name="Top"/> above the floor. A door starts at the floor.
/// </summary>
public readonly record struct Opening(WallSide Side, float Offset, float Width, float Bottom, float Top)
{
    public bool IsDoor => Bottom <= 0.01f;

    /// <summary>A doorway; 2.45 m high by default, so a walker that steps up over kerbs still clears the lintel.</summary>
    public static Opening Door(WallSide side, float offset = 0f, float width = 1.5f, float height = 2.45f) => new(side, offset, width, 0f, height);

    public static Opening Window(WallSide side, float offset, float width = 1.2f, float bottom = 1.1f, float top = 2f) => new(side, offset, width, bottom, top);
}
