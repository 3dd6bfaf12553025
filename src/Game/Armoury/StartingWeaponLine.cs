/*
 * Polls the store each frame for the chosen item and the owned ones, and rewrites the label only
 * when either differs from what it last showed.
 */
using FrontlineDelta.Engine.Localization;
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
    /// The mask below is never negative, so -1 forces the first write.
    /// </summary>
    private int _shownOwned = -1;

    protected override void Update()
    {
        var store = Host.Store;
        var choice = store.GetInt(ProgressKeys.ChosenWeapon);
        var owned = 0;
        for (var item = ArmouryLoadout.FirstKeyedItem; item <= ArmouryLoadout.LastKeyedItem; item++)
        {
            // Each owned item sets the bit of its own number: items 1 and 3 give 2 + 8 = 10, so a
            // purchase always changes the mask.
            owned |= ArmouryLoadout.IsOwned(store, item) ? 1 << item : 0;
        }

        if (Label is null || (choice == _shownChoice && owned == _shownOwned))
        {
            return;
        }

        _shownChoice = choice;
        _shownOwned = owned;
        Label.Say(Describe(store));
    }

    public static Phrase Describe(Engine.Storage.KeyValueStore store)
    {
        var chosen = WeaponCatalog.Stats(ArmouryLoadout.FirstSlot(store));
        var starting = WeaponCatalog.Stats(ArmouryLoadout.StartingSlot(store))!;
        // An unowned choice makes StartingSlot fall back to the pistol, so the stats differ and
        // the line names both guns.
        return chosen is not null && chosen != starting
            ? new Phrase("armoury.loadout.locked", WeaponNames.Of(chosen), WeaponNames.Of(starting))
            : new Phrase("armoury.loadout.next", WeaponNames.Of(starting));
    }
}
