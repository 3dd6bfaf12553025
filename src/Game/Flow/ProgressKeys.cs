namespace FrontlineDelta.Game.Flow;

/// <summary>
/// Every progress key of the store, exactly as saved games hold them. All are ints; an absent key reads as 0.
/// Level indices count from 0 in every mode.
/// </summary>
public static class ProgressKeys
{
    /// <summary>First-start marker: absent until the menu first starts.</summary>
    public const string Language = "LAN";

    /// <summary>Highest-reached infantry level index: levels 0 to this are open.</summary>
    public const string InfantryReached = "MS";

    public const string TankReached = "TMS";

    public const string AirReached = "AMS";

    /// <summary>The infantry level the "GamePlay" scene plays.</summary>
    public const string InfantrySelected = "LS";

    public const string TankSelected = "TLS";

    public const string AirSelected = "ALS";

    public const string Stars = "Stars";

    public const string Coins = "C";

    /// <summary>The armoury item chosen for infantry missions.</summary>
    public const string ChosenWeapon = "V";

    /// <summary>The keys the menu creates with 0 when absent, in the order it creates them.</summary>
    public static IReadOnlyList<string> MenuDefaults { get; } =
        [InfantryReached, TankReached, AirReached, InfantrySelected, TankSelected, AirSelected, Stars];

    /// <summary>Ownership of armoury item <paramref name="item"/> (1 to 5); item 0 has no key and is always owned.</summary>
    public static string Owned(int item) => $"W{item}";

    /// <summary>Created with 0 by the armoury; nothing reads them.</summary>
    public static string Car(int item) => $"Car{item}";

    /// <summary>Coins paid for every won mission, replays included.</summary>
    public const int WinReward = 350;
}
