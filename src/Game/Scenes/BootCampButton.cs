using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Kits.SceneLoading;
using FrontlineDelta.Kits.Ui;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Game.Scenes;

/// <summary>The menu's way into the boot camp: a button beside the mode tabs. Opening the menu clears an earlier request.</summary>
internal static class BootCampButton
{
    public static void Build(GameObject parent, GameObject menu)
    {
        BootCampRequest.IsRequested = false;
        var click = menu.GetComponent<AudioSource>();
        var loader = menu.GetComponent<SceneLoader>();
        UiFactory.Button(parent, BootCampObjects.MenuButton, T("menu.bootcamp.button"), new Vector2(520f, 205f), new Vector2(200f, 58f), () =>
        {
            click?.Play();
            BootCampRequest.IsRequested = true;
            Monotization.ShowAds(true);
            loader?.LoadLevel(SceneNames.Infantry);
        }, Palette.ButtonAccent, 22);
    }
}
