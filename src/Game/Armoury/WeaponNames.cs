using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Armoury;

/// <summary>A gun's name as the armoury shows it, in the chosen language: in a sentence, or in capitals on its own.</summary>
public static class WeaponNames
{
    public static Phrase Of(WeaponStats stats) => new($"armoury.weapon.{KeyOf(stats)}");

    /// <summary>The capitals are a text of their own: a language's capitals are not always its letters upper-cased.</summary>
    public static Phrase CapitalsOf(WeaponStats stats) => new($"armoury.weapon.{KeyOf(stats)}.caps");

    // "Assault Rifle" is "assaultrifle": the kit's names are the keys' last part.
    private static string KeyOf(WeaponStats stats) => stats.Name.Replace(" ", string.Empty, StringComparison.Ordinal).ToLowerInvariant();
}
