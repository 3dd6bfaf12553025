namespace FrontlineDelta.Kits.Art;

/// <summary>What a part is made of: decides how much neighbouring pieces of it differ in colour.</summary>
public enum SurfaceKind
{
    /// <summary>Painted or moulded: every piece the same colour.</summary>
    Plain,
    Sand,
    Grass,
    Plaster,
    Planks,
    Metal,
    Stone,
    Cloth,
    Foliage,
}
