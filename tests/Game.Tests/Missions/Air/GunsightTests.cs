using System.Numerics;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Air;

namespace FrontlineDelta.Game.Tests.Missions.Air;

public class GunsightTests
{
    // Guards the sight showing where the rounds go: the camera sits above and behind the aircraft and lags in a hard
    // turn, and a sight fixed on the screen stood some 35 px above the line of fire, so a player who put an enemy in
    // it fired under him.
    [Fact]
    public void Gunsight_stands_on_the_line_of_fire_in_level_flight_and_in_a_hard_turn()
    {
        using var game = new GameFixture(SceneNames.Air);
        game.Test.StepGameSeconds(1f);
        var camera = game.Test.Scene.FindObjectOfType<ChaseCamera>()!.GetComponent<Camera>()!;
        var aircraft = game.Test.Scene.FindObjectOfType<PlayerFlightInput>()!.Transform;
        var sight = game.Find(AirObjects.Gunsight)!.GetComponent<RectTransform>()!;
        var ui = UiSystem.Of(game.Host);

        void AssertOnLineOfFire(string when)
        {
            var scale = sight.GetComponentInParent<Canvas>()!.ScaleFactor;
            var shown = new Vector2(ui.ScreenWidth * 0.5f, ui.ScreenHeight * 0.5f) + (new Vector2(sight.AnchoredPosition.X, -sight.AnchoredPosition.Y) * scale);
            foreach (var metres in new[] { 150f, 300f, 600f })
            {
                var viewport = camera.WorldToViewportPoint(aircraft.Position + (aircraft.Forward * metres));
                var fire = new Vector2(viewport.X * ui.ScreenWidth, viewport.Y * ui.ScreenHeight);
                Assert.True(Vector2.Distance(shown, fire) < 10f, $"{when}: the sight at {shown}, the line of fire at {metres} m at {fire}");
            }
        }

        AssertOnLineOfFire("level");
        var raw = game.Host.Input.Raw;
        raw.SetKey(KeyCode.D, true);
        game.Test.StepGameSeconds(0.4f);
        raw.SetKey(KeyCode.D, false);
        raw.SetKey(KeyCode.S, true);
        game.Test.StepGameSeconds(1f);
        AssertOnLineOfFire("turning");
        raw.SetKey(KeyCode.S, false);
    }
}
