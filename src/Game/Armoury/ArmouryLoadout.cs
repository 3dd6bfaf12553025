using FrontlineDelta.Engine.Storage;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Armoury;

/// <summary>
/// The one place that turns the armoury's keys into the shooter kit's weapon slots. Armoury item k
/// is the kit's slot k + 2; item 0 is always owned, items 1 to 5 when their "W" key holds 1. The
/// chosen item "V" gives the soldier's first weapon.
/// </summary>
public static class ArmouryLoadout
{
    /// <summary>Items that have an ownership key ("W1" to "W5"); item 0 needs none.</summary>
    public const int FirstKeyedItem = 1;

    public const int LastKeyedItem = 5;

    /// <summary>The items the armoury sells, 0 to 5: one per key, so every item shown can be owned.</summary>
    public const int ItemCount = 6;

    /// <summary>The highest "V" the kit's slots answer (slot 8); the armoury itself stops at item 5.</summary>
    public const int LastItem = 6;

    /// <summary>The slot a soldier starts with when "V" names no item.</summary>
    public const int DefaultFirstSlot = WeaponCatalog.Rifle;

    public static int SlotOf(int item) => item + 2;

    // Built once: screens that follow ownership read these every frame.
    private static readonly string[] s_ownedKeys = Enumerable.Range(0, LastKeyedItem + 1).Select(ProgressKeys.Owned).ToArray();

    /// <summary>Whether item <paramref name="item"/> is owned: item 0 always, items 1 to 5 when bought.</summary>
    public static bool IsOwned(KeyValueStore store, int item) =>
        item == 0 || (item is >= FirstKeyedItem and <= LastKeyedItem && store.GetInt(s_ownedKeys[item]) == 1);

    /// <summary>The kit slots the store's purchases own, item 0's slot first.</summary>
    public static IReadOnlyCollection<int> OwnedSlots(KeyValueStore store)
    {
        var owned = new List<int>();
        for (var item = 0; item <= LastKeyedItem; item++)
        {
            if (IsOwned(store, item))
            {
                owned.Add(SlotOf(item));
            }
        }

        return owned;
    }

    /// <summary>The slot "V" asks for: V + 2 for V in 0..6; any other value leaves <see cref="DefaultFirstSlot"/>.</summary>
    public static int FirstSlot(KeyValueStore store) => FirstSlotFor(store.GetInt(ProgressKeys.ChosenWeapon, 0));

    public static int FirstSlotFor(int choice) => choice is >= 0 and <= LastItem ? SlotOf(choice) : DefaultFirstSlot;

    /// <summary>The slot the soldier will hold when the next infantry mission starts: the chosen one if owned, else the pistol.</summary>
    public static int StartingSlot(KeyValueStore store)
    {
        var slot = FirstSlot(store);
        return OwnedSlots(store).Contains(slot) ? slot : WeaponCatalog.Pistol;
    }
}
