using System.Collections;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Routines;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Ads;

namespace FrontlineDelta.Game.Flow;

/// <summary>
/// Buttons that leave the game: the store page, the privacy page and sharing. Pages open through the
/// engine's opener, which only ever opens http and https addresses. On the desktop there is no share
/// sheet, so sharing copies the text to the clipboard and says so on screen.
/// </summary>
public class FbLogger : Component
{
    /// <summary>Shown for a moment after sharing; optional.</summary>
    public Text? ShareNotice;

    public float NoticeSeconds = 2.5f;

    public void MoreApps() => Host.Application.OpenUrl(StoreLinks.StorePage(Host.Application.Settings));

    public void RateUS() => MoreApps();

    public void PrivacyPolicy() => Host.Application.OpenUrl(AdsConfig.privacyLink);

    public void ShareAapp()
    {
        Host.Application.Clipboard = StoreLinks.ShareText(Host.Application.Settings);
        if (ShareNotice is not null)
        {
            StopRoutine(nameof(ShowNotice));
            StartRoutine(nameof(ShowNotice));
        }
    }

    private IEnumerator ShowNotice()
    {
        ShareNotice!.Value = "Link copied to the clipboard - paste it to share";
        ShareNotice.GameObject.SetActive(true);
        yield return new WaitForSecondsRealtime(NoticeSeconds);
        ShareNotice.GameObject.SetActive(false);
    }
}
