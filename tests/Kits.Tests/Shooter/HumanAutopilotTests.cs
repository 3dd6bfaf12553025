/*
 * Runs the human-like autopilot against one enemy and checks when it may shoot: not before a
 * reaction time has passed, and not at a man it cannot see. Both tests switch autoplay on before
 * the scene starts, then look up the autopilot and the player's WeaponEffects, whose flash count
 * serves as the sign that a shot was fired. A wall blocks the view at first; the enemy walks clear
 * of it in one test, and the wall is destroyed in the other.
 */
using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.Tests.Support;

namespace FrontlineDelta.Kits.Tests.Shooter;

public sealed class HumanAutopilotTests
{
    // Guards the reaction time: an enemy walking out from behind a wall is not fired at until at least 0.25 s after the soldier could first see him.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Never_fires_before_its_reaction_time_after_first_sight(int seed)
    {
        using var test = new TestHost(scene =>
        {
            Arena.Floor(scene);
            ShooterPrefabs.Player(scene, Vector3.Zero, 0f);
            // The wall covers X -10 to 0 at Z 8. Seen from the origin, the walker starting at
            // (-12, 14) crosses that depth at X -12 * 8 / 14, about -6.9, so he is hidden until he
            // nears X 0.
            ShooterPrefabs.Wall(scene.CreateObject("Level"), "Wall", new Vector3(-5f, 0f, 8f), 0f, new Vector3(10f, 3f, 0.5f));
            var enemy = ShooterPrefabs.Enemy(scene.CreateObject("Enemies"), "Walker", new Vector3(-12f, 0f, 14f), 90f, 0f);
            enemy.PatrolPoints = [new Vector3(-12f, 0f, 14f), new Vector3(10f, 0f, 14f)];
            enemy.ViewHalfAngle = 1f;
        });
        var autoplay = AutoplaySwitch.Of(test.Host);
        autoplay.Enabled = true;
        autoplay.HumanLike = true;
        test.Start();
        test.Scene.FindObjectOfType<ShooterAutopilot>()!.Reseed(seed);
        var effects = test.Scene.FindObjectOfType<WeaponEffects>()!;
        var eye = test.Scene.Find(ShooterPrefabs.CameraName)!.Transform;
        var walker = test.Scene.Find("Walker")!.Transform;

        // NaN means "not yet", so each time is written once and keeps its earliest value.
        var firstSight = float.NaN;
        var firstShot = float.NaN;
        test.StepUntil(() =>
        {
            var chest = walker.Position + new Vector3(0f, 1.1f, 0f);
            var inView = Vector3.Dot(Vector3.Normalize(chest - eye.Position), eye.Forward) > MathF.Cos(55f * MathF.PI / 180f);
            // The Enemy layer is taken out of the mask so that the walker's own collider does not
            // count as an obstacle; only what stands between the eye and his chest can block the
            // line.
            if (float.IsNaN(firstSight) && inView && !test.Host.Physics().Linecast(eye.Position, chest, out _, EnemySoldier.SightMask & ~(1 << Engine.Objects.Layers.Enemy), QueryTriggerInteraction.Ignore))
            {
                firstSight = test.Host.Time.Time;
            }

            if (float.IsNaN(firstShot) && effects.FlashCount > 0)
            {
                firstShot = test.Host.Time.Time;
            }

            return !float.IsNaN(firstShot);
        }, 20f);

        // A shot fired before any sighting ends the stepping with firstSight still NaN, so it
        // fails here rather than in the subtraction below.
        Assert.False(float.IsNaN(firstSight), "the walker never came into view");
        Assert.False(float.IsNaN(firstShot), "the autopilot never fired");
        Assert.True(firstShot - firstSight >= 0.25f, $"fired {firstShot - firstSight:F3} s after first sight");
    }

    // Guards sight-only targeting: hit by an enemy it cannot see (behind a wall), it turns to the noise but never fires;
    // once the wall is gone and the man is in sight, it does fire at him (an autopilot that did nothing passed the first half).
    [Fact]
    public void Never_fires_at_an_enemy_it_cannot_see_and_fires_once_he_is_in_sight()
    {
        using var test = new TestHost(scene =>
        {
            Arena.Floor(scene);
            ShooterPrefabs.Player(scene, Vector3.Zero, 0f);
            ShooterPrefabs.Wall(scene.CreateObject("Level"), "Wall", new Vector3(0f, 0f, 6f), 0f, new Vector3(12f, 3.5f, 0.5f));
            ShooterPrefabs.Wall(scene.CreateObject("Level"), "Back", new Vector3(0f, 0f, -3f), 0f, new Vector3(12f, 3.5f, 0.5f));
            ShooterPrefabs.Enemy(scene.CreateObject("Enemies"), "Hidden", new Vector3(0f, 0f, 12f), 180f, 0f);
        });
        var autoplay = AutoplaySwitch.Of(test.Host);
        autoplay.Enabled = true;
        autoplay.HumanLike = true;
        test.Start();
        var player = test.Scene.FindObjectOfType<FpsPlayer>()!;
        var effects = test.Scene.FindObjectOfType<WeaponEffects>()!;
        var hidden = test.Scene.Find("Hidden")!.Transform;

        for (var i = 0; i < 5; i++)
        {
            // Naming the hidden man as the attacker gives the autopilot a direction to react to
            // without a view of him.
            player.ApplyDamage(1f, hidden);
            test.StepGameSeconds(1f);
        }

        Assert.Equal(0, effects.FlashCount);
        var autopilot = test.Scene.FindObjectOfType<ShooterAutopilot>()!;
        // Zero flashes could also mean it had picked him and was still waiting to fire; a null
        // target rules that out.
        Assert.Null(autopilot.Target);

        test.Scene.Destroy(test.Scene.Find("Wall")!);

        Assert.True(test.StepUntil(() => effects.FlashCount > 0, 10f), "never fired at the man in sight");
        Assert.Equal(hidden, autopilot.Target?.Transform);
    }
}
