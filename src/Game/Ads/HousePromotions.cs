using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Game.Armoury;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Kits.Ads;
using FrontlineDelta.Kits.DailyRewards;

namespace FrontlineDelta.Game.Ads;

/// <summary>
/// What the house ad may promote, read from the player's progress when it shows: the open level of each mode he has
/// not won yet, a daily reward waiting to be claimed, and the armoury while it has a gun for him (one his coins buy,
/// or the free one a video pays). It used to promote air levels to players who could not open them yet.
/// </summary>
internal sealed class HousePromotions(GameHost host, MissionModes modes) : IHousePromotions
{
    public IReadOnlyList<HouseCreative> Usable()
    {
        var store = host.Store;
        var usable = new List<HouseCreative>();
        AddLevel(usable, modes.Infantry, "Pick it on the INFANTRY tab of the menu.");
        if (DailyRewardCalendar.instance is { CanClaim: true })
        {
            usable.Add(new("daily", "A DAILY REWARD IS WAITING", "Open REWARDS in the menu: today's stars are yours to claim."));
        }

        AddLevel(usable, modes.Tank, "Roll out from the TANK tab of the menu.");
        AddLevel(usable, modes.Air, "Take to the skies from the AIR tab of the menu.");

        var coins = store.GetInt(ProgressKeys.Coins);
        for (var item = 1; item < ArmouryItems.Prices.Count; item++)
        {
            if (store.GetInt(ProgressKeys.Owned(item)) == 1)
            {
                continue;
            }

            if (item == RewardedVideoButton.RewardItem)
            {
                usable.Add(new("armoury", "A FREE WEAPON IN THE ARMOURY", $"Watch a video in the ARMOURY and weapon {item} is yours."));
                break;
            }

            if (coins >= ArmouryItems.Prices[item])
            {
                usable.Add(new("armoury", "NEW GEAR IN THE ARMOURY", $"Your {coins} coins buy weapon {item}: open ARMOURY in the menu."));
                break;
            }
        }

        return usable;

        void AddLevel(List<HouseCreative> list, MissionMode mode, string where)
        {
            // The highest open level is the one not yet won; past the last level there is nothing left to promote.
            var level = Math.Max(0, store.GetInt(mode.ReachedKey));
            if (level < mode.LevelCount)
            {
                list.Add(new(mode.Name.ToLowerInvariant(), $"{mode.Name.ToUpperInvariant()} MISSION {level + 1} IS OPEN", where));
            }
        }
    }
}
