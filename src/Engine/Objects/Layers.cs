namespace FrontlineDelta.Engine.Objects;

/// <summary>The 32 object layers and their names; physics queries and cameras filter by them.</summary>
public static class Layers
{
    // Props and destructible objects live on Default; the player, the enemy characters and the
    // enemies that carry charges sit on the numbers the game's blast and trigger code test.
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int Ground = 8;
    public const int Vehicle = 9;
    public const int Projectile = 10;
    public const int Player = 11;
    public const int Trigger = 12;
    public const int Enemy = 13;
    public const int EnemyCarrier = 22;

    private static readonly string[] s_names = CreateNames();

    public static string NameOf(int layer) => layer is >= 0 and < 32 ? s_names[layer] : string.Empty;

    /// <summary>The layer with this name, or -1.</summary>
    public static int FromName(string name) => Array.IndexOf(s_names, name);

    public static void Validate(int layer)
    {
        if (layer is < 0 or > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
        }
    }

    private static string[] CreateNames()
    {
        var names = new string[32];
        Array.Fill(names, string.Empty);
        names[Default] = "Default";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[UI] = "UI";
        names[Player] = "Player";
        names[Enemy] = "Enemy";
        names[Ground] = "Ground";
        names[Vehicle] = "Vehicle";
        names[Projectile] = "Projectile";
        names[Trigger] = "Trigger";
        names[EnemyCarrier] = "Enemy Carrier";
        return names;
    }
}
