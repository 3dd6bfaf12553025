using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Kits.DailyRewards;
using FrontlineDelta.Kits.Effects;
using FrontlineDelta.Kits.SceneLoading;
using FrontlineDelta.Kits.Ui;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Game.Scenes;

/// <summary>Builds the "MainMenu" scene: backdrop, mode tabs with level buttons and locks, links, dialogs and the calendar.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene) => Build(scene, MissionModes.Default);

    public static void Build(Scene scene, MissionModes modes)
    {
        MenuBackdrop.Build(scene);
        var sounds = GameSounds.Of(scene.Host);

        var controller = scene.CreateObject("Menu");
        controller.AddComponent<SceneLoader>();
        var click = controller.AddComponent<AudioSource>();
        click.Clip = sounds.Click;
        click.PlayOnAwake = false;
        // Clicks and the dialogs' clips are the interface's sounds.
        click.Channel = AudioChannel.Interface;
        var links = controller.AddComponent<FbLogger>();
        var options = controller.AddComponent<bl_AllOptionsPro>();
        controller.AddComponent<bl_ShowExample_ASP>();
        var calendar = controller.AddComponent<DailyRewardCalendar>();
        calendar.Clock = scene.Host.DateClock;
        calendar.rewards = DailyRewardCalendar.Week(ProgressKeys.Stars);
        var manager = controller.Add(new LevelManager { As = click, AllSettings = options, Modes = modes });

        var canvas = UiFactory.Canvas(scene, MenuObjects.Canvas);
        BuildTopBar(canvas, manager);
        // Tabs and level panels share one parent, so a full screen such as the armoury can put them away.
        var modeSelect = UiFactory.Group(canvas, MenuObjects.ModeSelect, new Vector2(1240f, 470f));
        var tabs = BuildModes(modeSelect, manager, modes);
        controller.Add(tabs);
        AirUnlockPanel.Build(tabs.Panels[2]);
        BootCampButton.Build(modeSelect, controller);
        var crossPromo = MenuAds.Build(canvas);

        var quit = UiFactory.Dialog(canvas, MenuObjects.QuitDialog, T("menu.quit.title"), T("menu.quit.message"));
        UiFactory.Button(quit.Body, "Quit Yes", T("menu.quit.yes"), new Vector2(-120f, -70f), new Vector2(200f, 56f), manager.Exit, Palette.ButtonDanger);
        UiFactory.Button(quit.Body, "Quit No", T("menu.quit.no"), new Vector2(120f, -70f), new Vector2(200f, 56f), () => manager.UnQuitBtn(quit.Root)).TakesFocus().GoesBack();

        OptionsScreen.Build(scene, options);
        options.HUDCanvas = canvas.GetComponent<CanvasScaler>();

        var armoury = ArmouryScreen.Build(scene, canvas, modeSelect, crossPromo);

        var rewards = UiFactory.Dialog(canvas, MenuObjects.RewardsPanel, T("armoury.rewards.title"), default, new Vector2(960f, 440f));
        var rewardPanel = rewards.Root.Add(new DailyRewardPanel { Calendar = calendar });
        rewardPanel.Build(rewards.Body);
        UiFactory.Button(rewards.Body, "Rewards Close", T("armoury.rewards.close"), new Vector2(380f, -180f), new Vector2(150f, 46f), () => rewards.Root.SetActive(false)).GoesBack();

        var language = BuildLanguageDialog(canvas, manager);

        BuildBottomBar(canvas, manager, links, quit.Root, armoury, rewards.Root);
        // The notice sits on a dark strip of its own: yellow straight on the sand backdrop could hardly be read.
        var noticeBack = UiFactory.Panel(canvas, $"{MenuObjects.ShareNotice} Back", new Vector2(0f, -255f), new Vector2(760f, 44f), Palette.Panel);
        noticeBack.GetComponent<RectTransform>()!.FitsInParent = true;
        var notice = UiFactory.Label(noticeBack.GameObject, MenuObjects.ShareNotice, string.Empty, Vector2.Zero, new Vector2(740f, 36f), 22, color: Palette.Accent, bold: true);
        noticeBack.GameObject.SetActive(false);
        links.ShareNotice = notice;
        links.ShareNoticeRoot = noticeBack.GameObject;
        links.Links = LinkDialog.Build(canvas);

        // Dialogs draw over the bottom bar and the notice.
        foreach (var dialog in new[] { quit.Root, armoury, rewards.Root, links.Links.Root!, language })
        {
            dialog.Transform.SetAsLastSibling();
        }
    }

    private static void BuildTopBar(GameObject canvas, LevelManager manager)
    {
        UiFactory.EdgeBar(canvas, "Top Bar", top: true, 84f, Palette.Backdrop);

        // The standard banner (MenuAds) takes the middle 320 units at the top edge; the texts keep 10 more clear on
        // each side, in the room between it and the window's edge, and shrink when that room is too narrow.
        var left = BesideBanner(canvas, "Top Left", left: true, new Vector2(440f, 60f));
        var right = BesideBanner(canvas, "Top Right", left: false, new Vector2(442f, 60f));
        UiFactory.Label(left, "Title", T("menu.top.title"), new Vector2(-5f, 0f), new Vector2(430f, 60f), 44, TextAnchor.MiddleLeft, Palette.Accent, true);
        UiFactory.Label(right, "Coin Caption", T("menu.top.coins"), new Vector2(-176f, 0f), new Vector2(90f, 40f), 22, TextAnchor.MiddleRight, Palette.TextDim, true);
        var coins = UiFactory.Label(right, MenuObjects.CoinTotal, "0", new Vector2(-68f, 0f), new Vector2(110f, 50f), 32, TextAnchor.MiddleLeft, Palette.Text, true);
        FitNumber(coins);
        canvas.Add(new StoredNumberLabel { Key = ProgressKeys.Coins, Label = coins });
        UiFactory.Label(right, "Star Caption", T("menu.top.stars"), new Vector2(34f, 0f), new Vector2(90f, 40f), 22, TextAnchor.MiddleRight, Palette.TextDim, true);
        manager.TotalStars = UiFactory.Label(right, MenuObjects.StarTotal, "0", new Vector2(155f, 0f), new Vector2(132f, 50f), 38, TextAnchor.MiddleLeft, Palette.Accent, true);
        FitNumber(manager.TotalStars);
    }

    /// <summary>The top bar's room on one side of the banner, and in it a group against the banner that shrinks to fit the room.</summary>
    private static GameObject BesideBanner(GameObject canvas, string name, bool left, Vector2 size)
    {
        const float BannerClearance = 170f;
        var room = UiFactory.Element(canvas, $"{name} Room", new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero).GetComponent<RectTransform>()!;
        room.AnchorMin = new Vector2(left ? 0f : 0.5f, 1f);
        room.AnchorMax = new Vector2(left ? 0.5f : 1f, 1f);
        room.OffsetMin = new Vector2(left ? 0f : BannerClearance, -84f);
        room.OffsetMax = new Vector2(left ? -BannerClearance : 0f, 0f);
        return UiFactory.Group(room.GameObject, name, size, new Vector2(left ? 1f : 0f, 0.5f));
    }

    /// <summary>A long total shrinks to its box instead of running into the next caption.</summary>
    private static void FitNumber(Text label)
    {
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        label.ResizeTextMaxSize = label.FontSize;
        label.ResizeTextMinSize = 12;
        label.ResizeTextForBestFit = true;
    }

    /// <summary>One tab and one panel of level buttons with their lock overlays per mode, as many buttons as the mode has levels.</summary>
    private static MenuTabs BuildModes(GameObject canvas, LevelManager manager, MissionModes modes)
    {
        var all = modes.All;
        Action<int>[] opens = [manager.Level, manager.TankLevel, manager.AirLevel];
        var tabs = new MenuTabs { Panels = new GameObject[all.Count], Tabs = new Image[all.Count] };
        var locks = new GameObject[all.Count][];
        for (var m = 0; m < all.Count; m++)
        {
            var index = m;
            var mode = all[m];
            var tab = UiFactory.Button(canvas, MenuObjects.Tab(mode), T($"menu.tab.{mode.Name.ToLowerInvariant()}"), new Vector2(-270f + (m * 270f), 205f), new Vector2(250f, 58f), () => tabs.Select(index), fontSize: 26);
            tabs.Tabs[m] = tab.GetComponent<Image>()!;

            var panel = UiFactory.Panel(canvas, MenuObjects.LevelsPanel(mode), new Vector2(0f, -20f), new Vector2(1000f, 350f), Palette.Backdrop).GameObject;
            tabs.Panels[m] = panel;
            locks[m] = BuildLevelButtons(panel, mode, opens[m]);
        }

        manager.LockBtn = locks[0];
        manager.TankLockBtn = locks[1];
        manager.AirLockBtn = locks[2];
        return tabs;
    }

    private static GameObject[] BuildLevelButtons(GameObject panel, MissionMode mode, Action<int> open)
    {
        var count = mode.LevelCount;
        var columns = count > 6 ? 4 : 3;
        var rows = Math.Max(1, (count + columns - 1) / columns);
        var spacing = new Vector2(230f, rows > 2 ? 310f / rows : 155f);
        var size = new Vector2(200f, Math.Min(130f, spacing.Y - 25f));
        var locks = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            var level = i;
            var column = i % columns;
            var row = i / columns;
            var position = new Vector2((column - ((columns - 1) / 2f)) * spacing.X, (((rows - 1) / 2f) - row) * spacing.Y);
            var name = MenuObjects.LevelButton(mode, i);
            var button = UiFactory.Button(panel, name, string.Empty, position, size, () => open(level)).TakesFocus();
            UiFactory.Label(button.GameObject, $"{name} Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0f, 14f), new Vector2(180f, 70f), 56, color: Palette.Text, bold: true);
            // Brighter than the locks' caption, so an open level never reads as the disabled one.
            UiFactory.Label(button.GameObject, $"{name} Caption", T("menu.level.caption"), new Vector2(0f, -40f), new Vector2(180f, 30f), 20, color: Palette.Accent, bold: true);

            // A sibling drawn over the button, not a child: a child would pass its clicks on to the button.
            // The level's number stays faintly readable through the lock; "LOCKED" takes the caption's place under it
            // rather than lying across the number.
            var overlay = UiFactory.Panel(panel, MenuObjects.LockOverlay(mode, i), position, size, Palette.Lock.WithAlpha(0.86f)).GameObject;
            UiFactory.Label(overlay, $"{MenuObjects.LockOverlay(mode, i)} Caption", T("menu.level.locked"), new Vector2(0f, -40f), new Vector2(180f, 30f), 20, color: Palette.TextDim, bold: true);
            locks[i] = overlay;
        }

        return locks;
    }

    private static void BuildBottomBar(GameObject canvas, LevelManager manager, FbLogger links, GameObject quitDialog, GameObject armoury, GameObject rewards)
    {
        UiFactory.EdgeBar(canvas, "Bottom Bar", top: false, 88f, Palette.Backdrop);
        // The buttons keep together along the bottom edge, shrinking when the window is too narrow for them.
        var row = UiFactory.Group(canvas, "Bottom Row", new Vector2(1232f, 88f), new Vector2(0.5f, 0f));
        (string Name, Phrase Caption, Action Click)[] buttons =
        [
            ("Settings Button", T("menu.bar.options"), manager.OnCLickSettings),
            ("Armoury Button", T("menu.bar.armoury"), () => armoury.SetActive(true)),
            ("Rewards Button", T("menu.bar.rewards"), () => rewards.SetActive(true)),
            ("More Games Button", T("menu.bar.moregames"), () => { manager.OnClickMoreGames(); links.MoreApps(); }),
            ("Rate Us Button", T("menu.bar.rate"), () => { manager.OnClickRatesUs(); links.RateUS(); }),
            ("Privacy Button", T("menu.bar.privacy"), links.PrivacyPolicy),
            ("Share Button", T("menu.bar.share"), links.ShareAapp),
            ("Quit Button", T("menu.bar.quit"), () => manager.quitBtn(quitDialog)),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, caption, onClick) = buttons[i];
            var colour = name == "Quit Button" ? Palette.ButtonDanger : name == "Rewards Button" ? Palette.ButtonAccent : Palette.Button;
            UiFactory.Button(row, name, caption, new Vector2(-539f + (i * 154f), 0f), new Vector2(144f, 54f), onClick, colour, 18);
        }
    }

    /// <summary>The first-start dialog: one button per language, each in its own language, so a player who reads no English finds his.</summary>
    private static GameObject BuildLanguageDialog(GameObject canvas, LevelManager manager)
    {
        var language = UiFactory.Dialog(canvas, MenuObjects.LanguageDialog, T("menu.language.title"), default);
        var chooser = language.Root.Add(new LanguageChoice { Dialog = language.Root });
        var x = -200f;
        foreach (var choice in Language.All)
        {
            var button = UiFactory.Button(language.Body, $"Language {choice.Name}", string.Empty, new Vector2(x, -40f), new Vector2(180f, 56f), () => chooser.Choose(choice), Palette.ButtonAccent);
            var label = UiFactory.FitToRect(button.GetComponentInChildren<Text>(includeInactive: true)!);
            label.Say(T("language.name"), choice);
            if (choice == Language.English)
            {
                button.TakesFocus();
            }

            x += 200f;
        }

        manager.LanguageDia = language.Root;
        return language.Root;
    }
}
