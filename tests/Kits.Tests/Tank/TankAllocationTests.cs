/*
 * Measures the bytes allocated while a player tank drives with four targets 290 units ahead,
 * steered by scripted input or by the autopilot. The scene callback builds the tank, a warm-up run
 * follows, then the same Frames helper is metered 60 frames at a time.
 */
using System.Numerics;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Kits.Tank;
using FrontlineDelta.Kits.Tank.Models;
using FrontlineDelta.Kits.Tests.Support;

namespace FrontlineDelta.Kits.Tests.Tank;

public sealed class TankAllocationTests
{
    // Guards the tank's frame: driving, turning the turret, wheels, dust and exhaust, watching crews and the
    // autopilot's looking and route following allocate nothing once warm (shots, kills and route plans aside).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Driving_tank_and_watching_crews_allocate_nothing_per_frame(bool autopilot)
    {
        TankController tank = null!;
        using var test = new TestHost(scene =>
        {
            TankRange.Prepare(scene);
            tank = PlayerTankModel.Build(scene, new Vector3(0f, 0f, -150f), 0f);
            var targets = scene.CreateObject("Targets");
            for (var i = 0; i < 4; i++)
            {
                // X runs -18, -6, 6, 18: tanks at even i, bunkers at odd.
                TargetModels.Build(targets, i % 2 == 0 ? TargetKind.Tank : TargetKind.Bunker, $"Target {i}", new Vector3((i * 12f) - 18f, 0f, 140f), 180f, 0.5f, (uint)(i + 1));
            }
        });
        test.Start();
        var pilot = tank.GetComponent<TankAutopilot>()!;
        pilot.Autoplay = autopilot;
        pilot.AreaHalfSize = 150f;
        var raw = test.Host.Input.Raw;

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                if (!autopilot)
                {
                    raw.SetKey(KeyCode.W, true);
                    // i restarts at 0 on each call, so a 60-frame window holds D for frames 0 to
                    // 29 and releases it for the rest.
                    raw.SetKey(KeyCode.D, i % 120 < 30);
                    raw.AddMouseDelta(new Vector2(i % 2 == 0 ? 4f : -3f, 0f));
                }

                test.Step();
            }
        }

        Frames(240);
        var allocated = AllocationMeter.SteadyBytes(() => Frames(60));

        // A shot fired during the run would muddy the byte count below.
        Assert.Equal(0, tank.ShotsFired);
        Assert.Equal(0, allocated);
    }
}
