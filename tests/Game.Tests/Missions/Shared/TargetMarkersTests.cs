using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Air;
using FrontlineDelta.Kits.Ui;
using FrontlineDelta.Testing;

namespace FrontlineDelta.Game.Tests.Missions.Shared;

/// <summary>The enemy markers, edge arrows and radar of the air and tank screens.</summary>
public class TargetMarkersTests
{
    // Guards the markers at every window a player may have: each stands on its enemy (or, out of view, at the
    // window's edge, clear of the gauges), and its writing stays at least 10 pixels high from 800x600 to 3840x2160.
    [Theory]
    [InlineData(SceneNames.Air, 800, 600)]
    [InlineData(SceneNames.Air, 1280, 720)]
    [InlineData(SceneNames.Air, 2560, 1080)]
    [InlineData(SceneNames.Air, 3840, 2160)]
    [InlineData(SceneNames.Tank, 800, 600)]
    [InlineData(SceneNames.Tank, 3840, 2160)]
    public void Markers_stand_on_their_enemies_and_read_at_every_window_size(string scene, int width, int height)
    {
        using var game = new GameFixture(scene);
        UiSystem.Of(game.Host).SetScreenSize(width, height);
        RenderSettings.Of(game.Host).SetScreenSize(width, height);
        game.Test.Step(3);
        var markers = game.Component<TargetMarkers>();
        var scale = markers.GetComponentInParent<Canvas>()!.ScaleFactor;

        Assert.NotEmpty(markers.Shown);
        for (var i = 0; i < markers.Shown.Count; i++)
        {
            var shown = markers.Shown[i];
            var number = i + 1;
            if (shown.InView)
            {
                var box = game.Find($"Marker {number}")!.GetComponent<RectTransform>()!.ScreenRect;
                Assert.InRange(box.Center.X - shown.ScreenPoint.X, -1f, 1f);
                Assert.InRange(box.Center.Y - shown.ScreenPoint.Y, -1f, 1f);
                var label = game.Find($"Marker {number} Label")!.GetComponent<Text>()!;
                Assert.StartsWith(shown.Kind + " ", label.Value, StringComparison.Ordinal);
                Assert.True(label.FontSize * scale >= 10f, $"{label.Value} is {label.FontSize * scale:F1} px high at {width}x{height}");
            }
            else
            {
                var arrow = game.Find($"Edge Arrow {number}")!.GetComponent<RectTransform>()!.ScreenRect;
                Assert.True(arrow.X >= 0f && arrow.Y >= 0f && arrow.XMax <= width && arrow.YMax <= height, $"arrow {number} at {arrow} leaves the {width}x{height} window");

                // Played in a window, arrows once hid behind the clock, the pause button and the gauges.
                Assert.InRange(arrow.Center.Y, (markers.TopInset * scale) - 1f, height - (markers.BottomInset * scale) + 1f);
                Assert.True(game.Find($"Edge Arrow {number}")!.GetComponent<Text>()!.FontSize * scale >= 20f);
            }
        }
    }

    // Guards the tank's targets behind cover: every standing target is marked and on the radar from the start.
    [Fact]
    public void Every_tank_target_is_marked_even_where_cover_hides_it()
    {
        using var game = new GameFixture(SceneNames.Tank, t => t.Host.Store.SetInt(ProgressKeys.TankSelected, 5));
        game.Test.Step(2);
        var markers = game.Component<TargetMarkers>();

        Assert.Equal(game.Component<TankGameManager>().AiCounts, markers.Shown.Count);
        Assert.All(markers.Shown, m => Assert.InRange(m.DistanceMetres, 10f, 300f));
        Assert.Equal(markers.Shown.Count, game.Test.Scene.FindObjectsOfType<Image>().Count(i => i.GameObject.Name.StartsWith("Radar Blip", StringComparison.Ordinal)));
    }

    // Guards the first level's hint: the new player is told how to find the enemy, and only there.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Air_level_one_alone_shows_the_hint_to_follow_the_red_arrow(int level, bool shown)
    {
        using var game = new GameFixture(SceneNames.Air, t => t.Host.Store.SetInt(ProgressKeys.AirSelected, level));

        var hint = game.Find(AirObjects.Hint);
        Assert.Equal(shown, hint is not null);
        if (shown)
        {
            Assert.Equal("Follow the red arrow to the enemy", hint!.GetComponent<Text>()!.Value);
        }
    }

    // Guards the chase camera's framing: the player's wings span a fifth of a 1280x720 screen or more, so the bank
    // and the climb read at a glance (from 22 m behind and a looser follow they spanned about 160 pixels and the attitude was hard to read).
    [Fact]
    public void The_chase_camera_frames_the_aircraft_large_enough_to_read_its_attitude()
    {
        using var game = new GameFixture(SceneNames.Air);
        UiSystem.Of(game.Host).SetScreenSize(1280, 720);
        RenderSettings.Of(game.Host).SetScreenSize(1280, 720);
        game.Test.StepGameSeconds(2f);
        var camera = game.Component<TargetMarkers>().Camera!;
        var model = game.Find(AirPrefabs.PlayerName)!.GetComponent<AircraftHealth>()!.Model!.Transform;
        var leftTip = model.Find("Wing Tip Left")!.Position;
        var rightTip = model.Find("Wing Tip Right")!.Position;
        var wings = leftTip - rightTip;
        var left = camera.WorldToScreenPoint(leftTip);
        var right = camera.WorldToScreenPoint(rightTip);

        Assert.True(wings.Length() > 9f, "the wing tips are where the model puts them");
        Assert.True(left.Z > 0f && right.Z > 0f, "the aircraft is in front of the camera");
        Assert.True(System.Numerics.Vector2.Distance(new(left.X, left.Y), new(right.X, right.Y)) > 256f, $"wing tips at {left} and {right}");
    }

    // Guards the edge arrows without a window: enemies behind and to the left of the camera give arrows at the left
    // edge (behind and right: the right edge), and two in one direction give two arrows a glance can count, not one
    // drawn over the other as in a played window.
    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void Enemies_behind_give_separate_arrows_at_the_edge_of_their_side(float side)
    {
        var (test, markers) = MarkersAlone(into =>
        {
            into.Add(new TargetMarkers.Target(new System.Numerics.Vector3(side * 300f, 0f, -400f), "FIGHTER"));
            into.Add(new TargetMarkers.Target(new System.Numerics.Vector3(side * 310f, 2f, -410f), "FIGHTER"));
        });
        using var _ = test;

        Assert.All(markers.Shown, m => Assert.False(m.InView));
        Assert.All(markers.Shown, m => Assert.True(side < 0f ? m.ScreenPoint.X < 100f : m.ScreenPoint.X > 1180f, $"arrow at {m.ScreenPoint}"));
        Assert.All(markers.Shown, m => Assert.True(m.Radar.X * side > 0f && m.Radar.Y < 0f, $"blip at {m.Radar}"));
        Assert.True(System.Numerics.Vector2.Distance(markers.Shown[0].ScreenPoint, markers.Shown[1].ScreenPoint) >= 47f, "the two arrows overlap");
    }

    // Guards the markers' writing in the chosen language: the kind in its words and the distance in its number form
    // ("JÄGER 1,2 km"), rewritten at a change of language; and each writing is made once, as in English: a marker's
    // distance changes every few frames in flight and must allocate nothing once each figure has been shown.
    [Fact]
    public void Markers_write_kind_and_distance_in_the_language_and_allocate_nothing_once_written()
    {
        var ahead = 300f;
        var fighter = new Phrase("mission.marker.fighter");
        var (test, markers) = MarkersAlone(
            into =>
            {
                into.Add(new TargetMarkers.Target(new System.Numerics.Vector3(0f, 0f, ahead), "FIGHTER", fighter));
                into.Add(new TargetMarkers.Target(new System.Numerics.Vector3(0f, 0f, -1234f), "FIGHTER", fighter));
            },
            Language.German);
        using var _ = test;
        string Shown(string name) => test.Scene.FindIncludingInactive(name)!.GetComponent<Text>()!.Value;

        Assert.True(markers.Shown[0].InView && !markers.Shown[1].InView);
        Assert.Equal("JÄGER 300 m", Shown("Marker 1 Label"));
        Assert.Equal("1,2 km", Shown("Edge Arrow 2 Distance"));
        Assert.Equal("2,5 km", Shown("Enemy Markers Radar Range"));
        Assert.Equal("FIGHTER", markers.Shown[0].Kind);

        Localizer.Of(test.Host).Use(Language.Spanish);
        test.Step();
        Assert.Equal("CAZA 300 m", Shown("Marker 1 Label"));

        // Closing in and falling back over 100 m: every figure is written once in the warm-up, then only shown again.
        void Frames()
        {
            for (var i = 0; i < 40; i++)
            {
                ahead = 300f + (i < 20 ? i * 5f : (40 - i) * 5f);
                test.Step();
            }
        }

        Frames();
        Assert.Equal(0, AllocationMeter.SteadyBytes(Frames));
        ahead = 352f;
        test.Step();
        Assert.Equal("CAZA 350 m", Shown("Marker 1 Label"));
    }

    // The markers alone over a camera at the origin looking along +Z, fed by collect, in a 1280x720 window, two frames in.
    private static (TestHost Test, TargetMarkers Markers) MarkersAlone(Action<List<TargetMarkers.Target>> collect, Language? language = null)
    {
        TargetMarkers markers = null!;
        var test = new TestHost(scene =>
        {
            if (language is not null)
            {
                scene.Host.Store.SetString(Localizer.SettingKey, language.Name);
            }

            var camera = scene.CreateObject("Main Camera");
            camera.Tag = Camera.MainCameraTag;
            var lens = camera.AddComponent<Camera>();
            var canvas = UiFactory.Canvas(scene, "Hud Canvas");
            markers = TargetMarkers.Build(canvas, "Enemy Markers", new System.Numerics.Vector2(95f, -155f), 2500f);
            markers.Camera = lens;
            markers.Viewer = camera.Transform;
            markers.Collect = collect;
        });
        test.Start();
        UiSystem.Of(test.Host).SetScreenSize(1280, 720);
        RenderSettings.Of(test.Host).SetScreenSize(1280, 720);
        test.Step(2);
        return (test, markers);
    }
}
