namespace FrontlineDelta.Kits.Art;

/// <summary>The gun silhouettes the kit can build; each has the part a player knows it by.</summary>
public enum WeaponShape
{
    Pistol,
    AssaultRifle,

    /// <summary>Pump under the barrel, tube magazine.</summary>
    Shotgun,

    /// <summary>Long barrel, big scope, bolt handle.</summary>
    SniperRifle,

    /// <summary>Short, folding stock, long straight magazine.</summary>
    Smg,

    /// <summary>Drum magazine, bipod, carry handle.</summary>
    MachineGun,

    /// <summary>Rifle with a short scope and a wooden stock.</summary>
    MarksmanRifle,

    /// <summary>Box magazine and heavy shroud.</summary>
    AutoShotgun,
}
