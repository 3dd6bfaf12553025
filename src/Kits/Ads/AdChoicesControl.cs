using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Kits.Ads;

/// <summary>The network's small "AdChoices" mark beside a native ad; its label shows once it is given the ad.</summary>
public sealed class AdChoicesControl : Component
{
    public Text? Label;

    public NativeBannerAd? Ad { get; private set; }

    public void SetAd(NativeBannerAd ad)
    {
        Ad = ad;
        if (Label is not null)
        {
            Label.Say("ads.native.adchoices");
        }
    }
}
