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

    /// <summary>The modes whose levels this menu opens.</summary>
    public MissionModes Modes = MissionModes.Default;

    public void Level(int level)
    {
        As?.Play();
        Open(Modes.Infantry, level, adBeforeLoad: true);
    }

    public void TankLevel(int level) => Open(Modes.Tank, level, adBeforeLoad: false);

    public void AirLevel(int level) => Open(Modes.Air, level, adBeforeLoad: false);

    /// <summary>Opens the tank scene by its build index at once, without the loading screen or any key.</summary>
    public void TankLevel() => OpenDirectly(Modes.Tank);

    /// <summary>Opens the air scene by its build index at once, without the loading screen or any key.</summary>
    public void heliLevel() => OpenDirectly(Modes.Air);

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

        unlockedLevel = Uncover(Modes.Infantry, LockBtn);
        TankunlockedLevel = Uncover(Modes.Tank, TankLockBtn);
        AirunlockedLevel = Uncover(Modes.Air, AirLockBtn);
        ShowStars(store.GetInt(ProgressKeys.Stars));
    }

    private SceneLoader Loader => SceneLoader.Of(GameObject.Scene);

    /// <summary>Stores the chosen level and opens the mode's scene behind the loading screen, asking for an interstitial.</summary>
    private void Open(MissionMode mode, int level, bool adBeforeLoad)
    {
        Host.Store.SetInt(mode.SelectedKey, level);
        if (adBeforeLoad)
        {
            Monotization.ShowAds(true);
        }

        Loader.LoadLevel(mode.SceneName);
        if (!adBeforeLoad)
        {
            Monotization.ShowAds(true);
        }
    }

    /// <summary>The engine loads the mode's scene by its build index, wherever the build list put it.</summary>
    private void OpenDirectly(MissionMode mode) => Scenes.LoadScene(Scenes.FindDefinition(mode.SceneName)?.BuildIndex ?? -1);

    /// <summary>Reads the mode's highest-reached index and uncovers its levels; returns the index read.</summary>
    private int Uncover(MissionMode mode, GameObject[] overlays)
    {
        var reached = Host.Store.GetInt(mode.ReachedKey);
        Uncover(overlays, reached);
        return reached;
    }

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
