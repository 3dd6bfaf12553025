/*
 * Puts the video button on the armoury screen, with RewardItem supplying the weapon name in the
 * caption, the ownership key and the offer's item, so that all three stay on the same weapon.
 */
using System.Numerics;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Game.Armoury;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Game.Scenes;

/// <summary>The armoury's rewarded-video button: a video watched to the end gives armoury item 2 for free.</summary>
internal static class RewardedVideoButton
{
    public const string Name = "Rewarded Video Button";
    public const int RewardItem = 2;

    public static UnityRewardedVideoCalling Build(GameObject armoury)
    {
        var gun = WeaponNames.CapitalsOf(ArmouryItems.Stats(RewardItem));
        var button = UiFactory.Button(armoury, Name, new Phrase("armoury.video", gun), new Vector2(-290f, 44f), new Vector2(460f, 56f), color: Palette.ButtonAccent, fontSize: 20, anchor: new Vector2(0.5f, 0f));
        var video = button.GameObject.Add(new UnityRewardedVideoCalling { prefname = ProgressKeys.Owned(RewardItem) });
        // Attached after creation because the handler belongs to a component that sits on the
        // button itself and cannot exist before it.
        button.OnClick.AddListener(video.ShowRewardedAd);
        armoury.Add(new FreeWeaponOffer { Offer = button.GameObject, Item = RewardItem });
        return video;
    }
}
