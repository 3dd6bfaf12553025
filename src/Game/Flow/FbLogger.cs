using System.Collections;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Routines;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Ads;

namespace FrontlineDelta.Game.Flow;

/// <summary>
/// Buttons that leave the game: the game's web pages and sharing. Pages open through the engine's opener, which
/// only ever opens http and https addresses; where no browser takes a page, <see cref="Links"/> shows its address.
/// On the desktop there is no share sheet, so sharing copies the text to the clipboard, and says so only when the
/// clipboard took it.
/// </summary>
public class FbLogger : Component
{
    /// <summary>The keys of the share notice's two texts.</summary>
    public const string Copied = "menu.share.copied";
    public const string NotCopied = "menu.share.notcopied";

    /// <summary>Shown for a moment after sharing; optional.</summary>
    public Text? ShareNotice;

    /// <summary>What the notice shows and hides (its backing, say); the notice's own object without it.</summary>
    public GameObject? ShareNoticeRoot;

    /// <summary>Shows an address that no browser could open; optional.</summary>
    public LinkPanel? Links;

    public float NoticeSeconds = 2.5f;

    public void MoreApps() => Open(StoreLinks.MoreGamesPage(Host.Application.Settings));

    public void RateUS() => Open(StoreLinks.RatePage(Host.Application.Settings));

    public void PrivacyPolicy() => Open(AdsConfig.privacyLink);

    public void ShareAapp()
    {
        var copied = Host.Application.TryCopy(StoreLinks.ShareText(Host.Application.Settings));
        if (ShareNotice is not null)
        {
            ShareNotice.Say(copied ? Copied : NotCopied);
            StopRoutine(nameof(ShowNotice));
            StartRoutine(nameof(ShowNotice));
        }

        if (!copied)
        {
            Links?.Show(StoreLinks.GamePage(Host.Application.Settings));
        }
    }

    private void Open(string address) => StartRoutine(Opening(address));

    private IEnumerator Opening(string address)
    {
        var opening = Host.Application.OpenPage(address);
        while (!opening.IsCompleted)
        {
            yield return null;
        }

        if (!opening.Result)
        {
            Host.Log.Warning($"No browser opened {address}; showing the address instead.");
            Links?.Show(address);
        }
    }

    private IEnumerator ShowNotice()
    {
        var shown = ShareNoticeRoot ?? ShareNotice!.GameObject;
        shown.SetActive(true);
        yield return new WaitForSecondsRealtime(NoticeSeconds);
        shown.SetActive(false);
    }
}
