using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Armoury;

/// <summary>The free-weapon button shows only while its gun is still to be had: once owned, by video or coins, it goes.</summary>
public class FreeWeaponOffer : Component
{
    public GameObject? Offer;
    public int Item;

    protected override void LateUpdate()
    {
        var wanted = !ArmouryLoadout.IsOwned(Host.Store, Item);
        if (Offer is not null && Offer.ActiveSelf != wanted)
        {
            Offer.SetActive(wanted);
        }
    }
}
