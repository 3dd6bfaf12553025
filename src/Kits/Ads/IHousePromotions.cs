namespace FrontlineDelta.Kits.Ads;

/// <summary>
/// The game's side of the house ad, a host service: what it can promote to the player now, only things he can use
/// (a level not yet won, the armoury, a reward waiting), in the order it prefers them.
/// </summary>
public interface IHousePromotions
{
    IReadOnlyList<HouseCreative> Usable();
}
