/*
 * Keeps a label in step with the store: Update polls the choice and ownership, and rebuilds the
 * text through Describe only when either differs from what was last shown.
 */
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Armoury;

/// <summary>Tells which weapon the next infantry mission starts with: the chosen item when owned, the pistol when it is locked.</summary>
public class StartingWeaponLine : Component
{
    public Text? Label;
    private int _shownChoice = int.MinValue;
    /// <summary>
    /// No real mask is negative, so the first Update with a label writes the text.
    /// </summary>
    private int _shownOwned = -1;

    protected override void Update()
    {
        var store = Host.Store;
        var choice = store.GetInt(ProgressKeys.ChosenWeapon);
        var owned = 0;
        for (var item = ArmouryLoadout.FirstKeyedItem; item <= ArmouryLoadout.LastKeyedItem; item++)
        {
            // Bit k marks item k: owning items 1 and 3 gives 2 + 8 = 10.
            owned |= ArmouryLoadout.IsOwned(store, item) ? 1 << item : 0;
        }

        if (Label is null || (choice == _shownChoice && owned == _shownOwned))
        {
            return;
        }

        _shownChoice = choice;
        _shownOwned = owned;
        Label.Value = Describe(store);
    }

    public static string Describe(Engine.Storage.KeyValueStore store)
    {
        var chosen = WeaponCatalog.Stats(ArmouryLoadout.FirstSlot(store));
        var starting = WeaponCatalog.Stats(ArmouryLoadout.StartingSlot(store))!;
        // These differ only when StartingSlot fell back to the pistol, as with V = 3 unowned: slot
        // 5 is chosen.
        return chosen is not null && chosen != starting
            ? $"{chosen.Name} is locked: the next mission starts with the {starting.Name}"
            : $"Next infantry mission starts with the {starting.Name}";
    }
}
