using System.Numerics;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Armoury;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Kits.Effects;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.Ui;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// Builds the menu's armoury: a turning 3D preview of the item shown on the left, its name, stat bars,
/// price, lock mark and buy or select button on the right, stars and coins, and the not-enough-coins
/// dialog. The preview has its own camera far from the backdrop, drawn only while the screen is open.
/// </summary>
internal static class ArmouryScreen
{
    /// <summary>The layer only the preview camera draws.</summary>
    private const int PreviewLayer = 20;

    private static readonly Vector3 s_studio = new(0f, 500f, 0f);

    /// <summary>Builds the screen, inactive, and returns its root (<c>Armoury Panel</c>).</summary>
    /// <param name="covered">The menu interface put away while the screen is open, so the preview shows.</param>
    /// <param name="faded">Drawn on the canvas beside the screen but not part of it (the cross-promotion banner): kept running, made invisible while the screen is open.</param>
    public static GameObject Build(Scene scene, GameObject canvas, GameObject covered, GameObject? faded = null)
    {
        var root = UiFactory.Fill(canvas, MenuObjects.ArmouryPanel);
        // Catches every click while open, but lets the preview camera's picture show on the left.
        root.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);

        var (studio, previews) = BuildStudio(scene);
        root.Add(new ArmouryPreviewSwitch { Preview = studio, Covered = covered, Faded = faded is null ? null : faded.GetComponent<CanvasGroup>() ?? faded.AddComponent<CanvasGroup>() });
        UiFactory.EdgeBar(root, "Armoury Bottom", top: false, 88f, Palette.BarBack);
        // The screen's controls keep together and inside the window at any interface fit.
        var layout = UiFactory.Group(root, "Armoury Layout", UiFactory.ReferenceSize);
        var video = RewardedVideoButton.Build(layout);

        UiFactory.Label(layout, "Armoury Title", T("armoury.title"), new Vector2(-290f, 230f), new Vector2(500f, 50f), 36, color: Palette.Accent, bold: true);
        var name = UiFactory.Label(layout, "Armoury Item Name", string.Empty, new Vector2(-290f, -250f), new Vector2(560f, 44f), 30, bold: true);
        var lockMark = UiFactory.Panel(layout, "Armoury Lock", new Vector2(-290f, 170f), new Vector2(200f, 46f), Palette.Lock).GameObject;
        UiFactory.Label(lockMark, "Armoury Lock Caption", T("armoury.locked"), Vector2.Zero, new Vector2(200f, 46f), 26, color: Palette.Accent, bold: true);

        var panel = UiFactory.Panel(layout, "Armoury Info", new Vector2(350f, -42f), new Vector2(540f, 600f), Palette.Panel).GameObject;
        var (power, powerNumber) = StatBar(panel, "Power", T("armoury.stat.power"), 200f);
        var (accuracy, accuracyNumber) = StatBar(panel, "Accuracy", T("armoury.stat.accuracy"), 150f);
        var (range, rangeNumber) = StatBar(panel, "Range", T("armoury.stat.range"), 100f);
        Caption(panel, "Armoury Price Caption", T("armoury.price"), 30f);
        var price = Value(panel, "Armoury Price", 30f);
        var pointsCaption = Caption(panel, "Armoury Points Caption", T(WeaponSelection.StarsCaption), -20f);
        var points = Value(panel, "Armoury Points", -20f);
        Caption(panel, "Armoury Coins Caption", T("armoury.coins"), -70f);
        var coins = Value(panel, "Armoury Coins", -70f);
        panel.Add(new StoredNumberLabel { Key = ProgressKeys.Coins, Label = coins });

        var line = UiFactory.Label(panel, "Armoury Loadout", string.Empty, new Vector2(0f, -230f), new Vector2(500f, 60f), 18, color: Palette.TextDim);
        panel.Add(new StartingWeaponLine { Label = line });

        var selection = root.Add(new WeaponSelection
        {
            _Power = power,
            _Accuracy = accuracy,
            _Range = range,
            _lock = lockMark,
            _AccurayValue = ArmouryItems.AccuracyFills(),
            _RangeValue = ArmouryItems.RangeFills(),
            _PowerValue = ArmouryItems.PowerFills(),
            _AllWeapon = previews,
            _Points = points,
            _PointsCaption = pointsCaption,
            Price = price,
            _vehiclePrice = [.. ArmouryItems.Prices],
        });
        root.Add(new ArmouryItemName { Selection = selection, Label = name });
        root.Add(new ArmouryStatNumbers { Selection = selection, Power = powerNumber, Accuracy = accuracyNumber, Range = rangeNumber });
        // The video's reward is stored while the screen shows the gun: show it owned at once.
        video.Rewarded += selection.Bar;

        selection.Buy = UiFactory.Button(panel, "Armoury Buy", T("armoury.buy"), new Vector2(0f, -150f), new Vector2(260f, 60f), selection.OnClickBuy, Palette.ButtonAccent, 28).GameObject;
        selection.Select = UiFactory.Button(panel, "Armoury Select", T("armoury.select"), new Vector2(0f, -150f), new Vector2(260f, 60f), () => root.SetActive(false), Palette.ButtonAccent, 28).GameObject;
        UiFactory.Button(panel, "Armoury Close", T("armoury.back"), new Vector2(200f, 265f), new Vector2(110f, 44f), () => root.SetActive(false), fontSize: 20).GoesBack();

        UiFactory.Button(layout, "Armoury Previous", "<", new Vector2(-590f, -42f), new Vector2(70f, 90f), () => { selection.Nag(); selection.Bar(); }, fontSize: 40);
        UiFactory.Button(layout, "Armoury Next", ">", new Vector2(10f, -42f), new Vector2(70f, 90f), () => { selection.Pos(); selection.Bar(); }, fontSize: 40).TakesFocus();

        var lessCoins = UiFactory.Dialog(root, "Less Coins Dialog", T("armoury.lesscoins.title"), T("armoury.lesscoins.message", ProgressKeys.WinReward));
        UiFactory.Button(lessCoins.Body, "Less Coins Close", T("armoury.lesscoins.okay"), new Vector2(0f, -70f), new Vector2(200f, 56f), () => lessCoins.Root.SetActive(false)).TakesFocus().GoesBack();
        selection.LessCoinsDia = lessCoins.Root;

        root.SetActive(false);
        return root;
    }

    /// <summary>A camera in an empty spot of the world and one turning model per item, all inactive until the screen opens.</summary>
    private static (GameObject Studio, GameObject[] Previews) BuildStudio(Scene scene)
    {
        var studio = scene.CreateObject("Armoury Studio");
        studio.Transform.Position = s_studio;
        var eye = scene.CreateObject("Armoury Camera", studio);
        eye.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        eye.Transform.LocalRotation = Rotations.Euler(10f, 0f, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.Depth = 1f;
        camera.FieldOfView = 50f;
        eye.Add(new WidthFittedView { FieldOfView = camera.FieldOfView, ReferenceAspect = UiFactory.ReferenceSize.X / UiFactory.ReferenceSize.Y });
        camera.ClearMode = CameraClearMode.SolidColor;
        // A mid-grey studio: the guns' dark metal vanished against a near-black one.
        camera.BackgroundColor = new Vector4(0.36f, 0.39f, 0.4f, 1f);
        camera.CullingMask = LayerMask.Of(PreviewLayer);

        var previews = new GameObject[ArmouryItems.Count];
        for (var item = 0; item < previews.Length; item++)
        {
            var spec = ArmouryItems.Stats(item);
            var turn = scene.CreateObject($"Armoury Preview {item + 1}", studio);
            turn.Layer = PreviewLayer;
            // Left of centre, where the screen leaves the picture uncovered.
            turn.Transform.LocalPosition = new Vector3(-0.75f, 0f, 2f);
            turn.AddComponent<Turntable>();
            var model = scene.CreateObject($"Armoury Preview {item + 1} Model", turn);
            model.Layer = PreviewLayer;
            // Turn about the middle of the gun's body rather than its grip.
            model.Transform.LocalPosition = new Vector3(0f, 0f, -spec.ModelSize.Z * 0.3f);
            WeaponCatalog.BuildModel(model, spec, PreviewLayer);
            turn.SetActive(false);
            previews[item] = turn;
        }

        studio.SetActive(false);
        return (studio, previews);
    }

    /// <summary>A captioned bar with the gun's own number in small print under it.</summary>
    private static (Image Bar, Text Number) StatBar(GameObject panel, string stat, Phrase caption, float y)
    {
        Caption(panel, $"Armoury {stat} Caption", caption, y);
        var bar = UiFactory.ProgressBar(panel, $"Armoury {stat}", new Vector2(90f, y + 6f), new Vector2(300f, 18f));
        var number = UiFactory.Label(panel, $"Armoury {stat} Number", string.Empty, new Vector2(90f, y - 14f), new Vector2(300f, 20f), 15, TextAnchor.MiddleLeft, Palette.Text);
        return (bar, number);
    }

    private static Text Caption(GameObject panel, string name, Phrase text, float y) =>
        UiFactory.Label(panel, name, text, new Vector2(-160f, y), new Vector2(180f, 36f), 22, TextAnchor.MiddleLeft, Palette.TextDim, true);

    private static Text Value(GameObject panel, string name, float y) =>
        UiFactory.Label(panel, name, "0", new Vector2(90f, y), new Vector2(300f, 40f), 30, TextAnchor.MiddleLeft, Palette.Accent, true);
}
