/*
 * Pins the order in which the game's systems run within a frame. One list of type names is
 * compared first with the order declared in GameParts.All, then with the live systems of a host,
 * both for a scene started directly and across scene changes. Names are compared instead of types
 * because one of the systems can't be referenced from here.
 */
using FrontlineDelta.Engine.Animation;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scripting;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits;
using FrontlineDelta.Kits.Tweening;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Game.Tests.Flow;

public class SystemOrderTests
{
    // The declared order, as a reader of the frame expects it; the ads' system is internal to the kits.
    private static readonly string[] s_declared =
    [
        nameof(PhysicsWorld), nameof(AnimatorSystem), nameof(TweenRunner), nameof(AudioMixer),
        nameof(SaveNotice), nameof(UiSystem), "AdFrame", nameof(RenderWorld),
    ];

    public static TheoryData<string> Scenes() => [.. GameScenes.Names];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_runs_the_systems_in_the_declared_order(string scene)
    {
        Assert.Equal(s_declared, GameParts.All.Systems.Select(s => s.Type.Name));
        using var game = new GameFixture(scene);
        // Thirty frames give a system added late the chance to show up; the scene name is then
        // checked so that the order is known to belong to the scene under test.
        game.Test.Step(30);

        Assert.Equal(scene, game.SceneName);
        Assert.Equal(s_declared, game.Host.Systems.Select(s => s.GetType().Name));
    }

    [Fact]
    public void Going_from_the_menu_into_each_mode_keeps_the_order_and_a_script_runs_first()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        var runner = ScriptRunner.Attach(game.Host, "wait 60");
        foreach (var mission in new[] { SceneNames.Infantry, SceneNames.Tank, SceneNames.Air, SceneNames.MainMenu })
        {
            game.Host.Scenes.LoadSceneAsync(mission);
            game.StepUntilScene(mission);
            game.Test.Step(30);

            // The runner was attached before the first scene change and must still be the same
            // instance at index 0; Skip(1) then leaves just the declared systems to compare.
            Assert.Same(runner, game.Host.Systems[0]);
            Assert.Equal(s_declared, game.Host.Systems.Skip(1).Select(s => s.GetType().Name));
        }
    }
}
