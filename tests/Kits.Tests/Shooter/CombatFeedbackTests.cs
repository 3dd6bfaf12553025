/*
 * Checks what the HUD shows in combat by reading the alpha of its named graphics while the scene
 * is stepped. One test applies damage to the player directly and looks at the screen edges; the
 * other lets the autopilot fight a single enemy and watches for the marker and the notice.
 */
using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.Tests.Support;

namespace FrontlineDelta.Kits.Tests.Shooter;

public sealed class CombatFeedbackTests
{
    /// <summary>
    /// A missing object, or one without a Graphic, throws here, so a renamed HUD element fails the
    /// test instead of passing as hidden.
    /// </summary>
    private static float Alpha(TestHost test, string name) => test.Scene.Find(name)!.GetComponent<Graphic>()!.Color.A;

    // Guards the damage indicator and the vignette: a hit from the right lights the right edge only; low health reddens the screen.
    [Fact]
    public void Hit_from_the_right_lights_the_right_edge_and_low_health_shows_the_vignette()
    {
        FpsPlayer? player = null;
        using var test = new TestHost(scene =>
        {
            Arena.Floor(scene);
            player = ShooterPrefabs.Player(scene, Vector3.Zero, 0f);
            ShooterPrefabs.Hud(scene, player);
            // The player stands at the origin with yaw 0, so a source at +X is on his right.
            scene.CreateObject("Shooter").Transform.Position = new Vector3(10f, 0f, 0f);
        });
        test.Start();
        test.Step();
        Assert.Equal(0f, Alpha(test, "Vignette Top"));

        player!.ApplyDamage(80f, test.Scene.Find("Shooter")!.Transform);
        test.Step(2);

        Assert.True(Alpha(test, "Damage Right") > 0.3f);
        Assert.Equal(0f, Alpha(test, "Damage Left"));
        Assert.True(Alpha(test, "Vignette Top") > 0.1f);
    }

    // Guards the hit marker and kill notice: the autopilot's shots that land show the marker, and the kill shows "ENEMY DOWN".
    [Fact]
    public void Landing_shots_show_the_hit_marker_and_a_kill_shows_the_notice()
    {
        using var test = new TestHost(scene =>
        {
            Arena.Floor(scene);
            Arena.Mission(scene);
            var player = ShooterPrefabs.Player(scene, Vector3.Zero, 0f);
            ShooterPrefabs.Hud(scene, player);
            ShooterPrefabs.Enemy(scene.CreateObject("Enemies"), "Target", new Vector3(0f, 0f, 12f), 180f, 0f);
        });
        AutoplaySwitch.Of(test.Host).Enabled = true;
        test.Start();
        var marker = false;
        var notice = false;

        // The condition samples the HUD as the scene steps. Both flags are latched with |= because
        // the marker can fade again before the kill notice ends the wait.
        test.StepUntil(() =>
        {
            marker |= Alpha(test, "Hit Marker A") > 0f;
            notice |= Alpha(test, CombatFeedback.KillNoticeName) > 0f;
            return notice;
        }, 20f);

        Assert.True(marker, "the hit marker never showed");
        Assert.True(notice, "the kill notice never showed");
        Assert.True(test.Scene.FindObjectOfType<WeaponEffects>()!.TracerCount > 0);
    }
}
