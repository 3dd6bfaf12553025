using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Game.Armoury;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Kits.Ads;
using FrontlineDelta.Kits.DailyRewards;

using static FrontlineDelta.Engine.Localization.Phrase;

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
        AddLevel(usable, modes.Infantry, "ads.house.infantry.title", "ads.house.infantry.message");
        if (DailyRewardCalendar.instance is { CanClaim: true })
        {
            usable.Add(new("daily", T("ads.house.daily.title"), T("ads.house.daily.message")));
        }

        AddLevel(usable, modes.Tank, "ads.house.tank.title", "ads.house.tank.message");
        AddLevel(usable, modes.Air, "ads.house.air.title", "ads.house.air.message");

        var coins = store.GetInt(ProgressKeys.Coins);
        for (var item = 1; item < ArmouryItems.Prices.Count; item++)
        {
            if (store.GetInt(ProgressKeys.Owned(item)) == 1)
            {
                continue;
            }

            if (item == RewardedVideoButton.RewardItem)
            {
                usable.Add(new("armoury", T("ads.house.armoury.free.title"), T("ads.house.armoury.free.message", item)));
                break;
            }

            if (coins >= ArmouryItems.Prices[item])
            {
                usable.Add(new("armoury", T("ads.house.armoury.buy.title"), T("ads.house.armoury.buy.message", coins, item)));
                break;
            }
        }

        return usable;

        void AddLevel(List<HouseCreative> list, MissionMode mode, string title, string message)
        {
            // The highest open level is the one not yet won; past the last level there is nothing left to promote.
            var level = Math.Max(0, store.GetInt(mode.ReachedKey));
            if (level < mode.LevelCount)
            {
                list.Add(new(mode.Name.ToLowerInvariant(), T(title, level + 1), T(message)));
            }
        }
    }
}
