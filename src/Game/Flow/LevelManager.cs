using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Kits.DailyRewards;
using FrontlineDelta.Kits.SceneLoading;

namespace FrontlineDelta.Game.Flow;

/// <summary>
/// The main menu: makes sure the progress keys exist, shows the language dialog on the very first
/// start, uncovers each mode's levels up to its highest-reached one, shows the stars, and starts
/// missions from the level buttons. Claimed daily rewards become stars.
/// </summary>
public class LevelManager : Component
{
    public GameObject[] LockBtn = [];
    public GameObject[] TankLockBtn = [];
    public GameObject[] AirLockBtn = [];
    private int unlockedLevel;
    private int TankunlockedLevel;
    private int AirunlockedLevel;
    public GameObject? LanguageDia;
    public AudioSource? As;
    public bl_AllOptionsPro? AllSettings;
    public Text? TotalStars;

    public void Level(int level)
    {
        As?.Play();
        Host.Store.SetInt(ProgressKeys.InfantrySelected, level);
        Monotization.ShowAds(true);
        Loader.LoadLevel(SceneNames.Infantry);
    }

    public void TankLevel(int level)
    {
        Host.Store.SetInt(ProgressKeys.TankSelected, level);
        Loader.LoadLevel(SceneNames.Tank);
        Monotization.ShowAds(true);
    }

    public void AirLevel(int level)
    {
        Host.Store.SetInt(ProgressKeys.AirSelected, level);
        Loader.LoadLevel(SceneNames.Air);
        Monotization.ShowAds(true);
    }

    /// <summary>Opens build index 1 at once, without the loading screen or any key.</summary>
    public void TankLevel() => Scenes.LoadScene(1);

    /// <summary>Opens build index 2 at once, without the loading screen or any key.</summary>
    public void heliLevel() => Scenes.LoadScene(2);

    public void OnCLickSettings() => AllSettings!.ShowMenu();

    public void OnClickMoreGames() => As?.Play();

    public void OnClickRatesUs() => As?.Play();

    public void quitBtn(GameObject quitDia)
    {
        As?.Play();
        Time.TimeScale = 0f;
        quitDia.SetActive(true);
    }

    public void UnQuitBtn(GameObject quitDia)
    {
        quitDia.SetActive(false);
        Time.TimeScale = 1f;
    }

    public void Exit() => Host.Application.Quit();

    public void OnClaimPrizeDailyRewards(int day)
    {
        var reward = DailyRewardCalendar.instance!.GetReward(day);
        Log.Info(reward.unit);
        Log.Info(reward.reward.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var stars = Host.Store.GetInt(ProgressKeys.Stars) + reward.reward;
        Host.Store.SetInt(ProgressKeys.Stars, stars);
        ShowStars(stars);
    }

    protected override void OnEnable() => DailyRewardCalendar.onClaimPrize += OnClaimPrizeDailyRewards;

    protected override void OnDisable() => DailyRewardCalendar.onClaimPrize -= OnClaimPrizeDailyRewards;

    protected override void Start()
    {
        var store = Host.Store;
        Monotization.LoadAds();
        Time.TimeScale = 1f;
        if (!store.HasKey(ProgressKeys.Language))
        {
            LanguageDia?.SetActive(true);
            store.SetInt(ProgressKeys.Language, 0);
        }

        foreach (var key in ProgressKeys.MenuDefaults)
        {
            if (!store.HasKey(key))
            {
                store.SetInt(key, 0);
            }
        }

        unlockedLevel = store.GetInt(ProgressKeys.InfantryReached);
        Uncover(LockBtn, unlockedLevel);
        TankunlockedLevel = store.GetInt(ProgressKeys.TankReached);
        Uncover(TankLockBtn, TankunlockedLevel);
        AirunlockedLevel = store.GetInt(ProgressKeys.AirReached);
        Uncover(AirLockBtn, AirunlockedLevel);
        ShowStars(store.GetInt(ProgressKeys.Stars));
    }

    private SceneLoader Loader => SceneLoader.Of(GameObject.Scene);

    /// <summary>
    /// Hides the overlays of levels 0 to <paramref name="reached"/>, as far as the array goes. Level 0 is
    /// always open, so a damaged or hand-edited negative value cannot lock the player out of the game.
    /// </summary>
    private static void Uncover(GameObject[] overlays, int reached)
    {
        for (var i = 0; i <= Math.Max(0, reached) && i < overlays.Length; i++)
        {
            overlays[i].SetActive(false);
        }
    }

    private void ShowStars(int stars)
    {
        if (TotalStars is not null)
        {
            TotalStars.Value = stars.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
