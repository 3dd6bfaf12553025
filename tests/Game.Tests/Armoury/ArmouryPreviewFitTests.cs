/*
 * Checks, at several window sizes, that the armoury's preview models keep their horizontal place
 * on screen. The test opens the armoury, turns each preview through a full circle, projects the
 * box corners of its mesh parts through the preview camera and keeps the smallest and largest
 * screen x. Items outside the allowed span are collected first, so one failure message names them
 * together.
 */
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Armoury;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Armoury;

public class ArmouryPreviewFitTests
{
    // The preview camera's view narrowed with the window: in a 4:3 or a tall window the longer guns turned out of
    // the picture past the screen's left edge. Every item, at every turn, must stay between that edge and the info panel.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(900, 1000)]
    [InlineData(2560, 1080)]
    public void Every_preview_stays_on_screen_left_of_the_info_panel(int width, int height)
    {
        using var game = new GameFixture(SceneNames.MainMenu, t => t.Host.Store.SetInt(ProgressKeys.Language, 0));
        // The interface and the renderer each hold a screen size; they must agree, or the panel's
        // edge and the projected corners could not be compared.
        UiSystem.Of(game.Host).SetScreenSize(width, height);
        RenderSettings.Of(game.Host).SetScreenSize(width, height);
        game.Click("Armoury Button");
        game.Test.Step(2);

        var camera = game.FindAny("Armoury Camera").GetComponent<Camera>()!;
        var panelLeft = game.FindAny("Armoury Info").GetComponent<RectTransform>()!.ScreenRect.X;
        var outside = new List<string>();
        for (var item = 1; item <= ArmouryItems.Count; item++)
        {
            var turn = game.FindAny($"Armoury Preview {item}");
            // The extremes start reversed, so the first corner replaces both.
            var (left, right) = (float.MaxValue, float.MinValue);
            // Gives 24 angles, 0 to 345 degrees; 360 would repeat 0.
            for (var angle = 0f; angle < 360f; angle += 15f)
            {
                turn.Transform.LocalRotation = Rotations.Euler(0f, angle, 0f);
                // Inactive parts count because the armoury shows one preview at a time.
                foreach (var part in turn.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                {
                    var half = part.Size / 2f;
                    for (var corner = 0; corner < 8; corner++)
                    {
                        // The three bits of corner pick the sign of X, Y and Z: corner 5 (binary
                        // 101) is +X, -Y, +Z.
                        var local = new System.Numerics.Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
                        var x = camera.WorldToScreenPoint(part.Transform.TransformPoint(local)).X;
                        (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
                    }
                }
            }

            if (left < 0f || right > panelLeft)
            {
                outside.Add($"item {item} spans {left:F0}..{right:F0}");
            }
        }

        Assert.True(outside.Count == 0, $"at {width}x{height}, with the panel at {panelLeft:F0}: {string.Join("; ", outside)}");
    }
}
