using System.Collections;
using FrontlineDelta.Engine.Networking;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Ads;

/// <summary>
/// A small cross-promotion banner: its children wait hidden while it asks its endpoint which app to
/// promote, then show whatever the answer was; a tap opens that app's store page.
/// </summary>
#pragma warning disable CS8981 // the component keeps the name the scenes know it by
public class crosspromobanner : Component
#pragma warning restore CS8981
{
    private AdModel? model;

    /// <summary>The promoted app, once fetched and readable; null before, or when the answer was unusable.</summary>
    internal AdModel? Model => model;

    public void BannerClick()
    {
        CrossPromotion.OpenPromotedApp(Host.Application, Log, model?.pakagenname);

        new crosspromo().LogEvent("visit app from banner");
    }

    public void close() => Destroy(GameObject);

    public void setKids(bool status) => CrossPromotion.ShowChildren(Transform, status);

    protected override void Start()
    {
        setKids(false);
        StartRoutine(Fetch());
    }

    private IEnumerator Fetch()
    {
        var endpoint = Host.Application.Settings.Get(CrossPromotion.BannerEndpointSetting);
        if (endpoint.Length > 0)
        {
            using var request = WebRequest.Get(endpoint, CrossPromotion.RequestTimeout, CrossPromotion.MaxAnswerBytes, Host.Clock);
            yield return request;
            if (request.Status == WebRequestStatus.Succeeded && CrossPromotion.TryRead(request.Text, out var answer))
            {
                model = new AdModel { pakagenname = answer.Package ?? string.Empty, url = answer.PictureUrl ?? string.Empty, bit = answer.Bit };
            }
            else
            {
                Log.Warning($"Cross-promotion banner: no usable answer from its endpoint ({(request.Status == WebRequestStatus.Succeeded ? "not a JSON object" : request.Error)}).");
            }
        }

        setKids(true);
    }

    /// <summary>The promoted app as the endpoint names it.</summary>
    public sealed class AdModel
    {
        public string pakagenname = string.Empty;
        public string url = string.Empty;
        public int bit;
    }
}
