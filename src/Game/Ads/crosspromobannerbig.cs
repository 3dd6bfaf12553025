using System.Collections;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Networking;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Game.Ads;

/// <summary>
/// The big cross-promotion banner: like the small one, and it also downloads the promoted app's banner
/// picture onto <see cref="button"/>. Until a picture arrives, or when none can be used, the button keeps
/// the house picture it was built with. The picture is bounded in bytes and in declared size.
/// </summary>
#pragma warning disable CS8981 // the component keeps the name the scenes know it by
public class crosspromobannerbig : Component
#pragma warning restore CS8981
{
    private AdModel? model;

    /// <summary>The button whose image shows the promoted app's picture.</summary>
    public Button? button;

    internal AdModel? Model => model;

    /// <summary>The registered picture's name while this banner has one.</summary>
    internal string? PictureName { get; private set; }

    public void BannerClick()
    {
        CrossPromotion.OpenPromotedApp(Host.Application, Log, model?.pakagenname);

        new crosspromo().LogEvent("visit app from big banner");
    }

    public void close() => Destroy(GameObject);

    public void setKids(bool status) => CrossPromotion.ShowChildren(Transform, status);

    protected override void Start()
    {
        setKids(false);
        StartRoutine(Fetch());
    }

    protected override void OnDestroy()
    {
        if (PictureName is not null)
        {
            TextureRegistry.Of(Host).Remove(PictureName);
        }
    }

    private IEnumerator Fetch()
    {
        var endpoint = Host.Application.Settings.Get(CrossPromotion.BigBannerEndpointSetting);
        if (endpoint.Length > 0)
        {
            using var request = WebRequest.Get(endpoint, CrossPromotion.RequestTimeout, CrossPromotion.MaxAnswerBytes, Host.Clock);
            yield return request;
            if (request.Status == WebRequestStatus.Succeeded && CrossPromotion.TryRead(request.Text, out var answer))
            {
                model = new AdModel { pakagenname = answer.Package ?? string.Empty, url = answer.PictureUrl ?? string.Empty, bit = answer.Bit };
                if (model.url.Length > 0)
                {
                    StartRoutine(FetchPicture(model.url));
                }
            }
            else
            {
                Log.Warning($"Cross-promotion banner: no usable answer from its endpoint ({(request.Status == WebRequestStatus.Succeeded ? "not a JSON object" : request.Error)}).");
            }
        }

        setKids(true);
    }

    private IEnumerator FetchPicture(string url)
    {
        using var request = WebRequest.Get(url, CrossPromotion.RequestTimeout, TextureRegistry.MaxBytes, Host.Clock);
        yield return request;
        if (request.Status != WebRequestStatus.Succeeded)
        {
            Log.Warning($"Cross-promotion banner: its picture could not be fetched ({request.Error}).");
            yield break;
        }

        var name = $"crosspromo/{GetHashCode():x8}";
        var refused = TextureRegistry.Of(Host).Register(name, request.Bytes.Span);
        if (refused is not null)
        {
            Log.Warning($"Cross-promotion banner: its picture was refused ({refused}).");
            yield break;
        }

        PictureName = name;
        if (button?.GetComponent<Image>() is { } image)
        {
            image.Sprite = name;
            image.Color = Engine.Mathematics.Color.White;
            if (button.GetComponentInChildren<Text>() is { } houseCaption)
            {
                // Cleared through its phrase, so a change of language does not write it back over the picture.
                houseCaption.Say(default(Phrase));
            }
        }
    }

    /// <summary>The promoted app as the endpoint names it.</summary>
    public sealed class AdModel
    {
        public string pakagenname = string.Empty;
        public string url = string.Empty;
        public int bit;
    }
}
