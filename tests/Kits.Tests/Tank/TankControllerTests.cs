/*
 * Drives the player's tank with raw key and mouse input and checks hull, tracks, turret, gun and
 * the input hold. Range supplies a started scene with the tank at the origin facing along positive
 * Z, and the tests then set input, step time and read the tank's state. Raw keys stay down until
 * they are released, so a key set once acts over the whole stepped period.
 */
using System.Numerics;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Kits.Tank;
using FrontlineDelta.Kits.Tank.Models;

namespace FrontlineDelta.Kits.Tests.Tank;

public class TankControllerTests
{
    /// <summary>
    /// The scene callback assigns the tank, so the tuple is returned only after Start and a first
    /// frame. The caller owns the host and must dispose of it.
    /// </summary>
    private static (TestHost Test, TankController Tank) Range()
    {
        TankController tank = null!;
        var test = new TestHost(scene =>
        {
            TankRange.Prepare(scene);
            tank = PlayerTankModel.Build(scene, Vector3.Zero, 0f);
        });
        test.Start();
        test.Step();
        return (test, tank);
    }

    [Fact]
    public void Holding_forward_drives_the_hull_ahead_and_rolls_the_road_wheels()
    {
        var (test, tank) = Range();
        using var _ = test;
        var wheel = tank.GetComponent<TankTracks>()!.LeftWheels[0];
        var before = wheel.LocalRotation;

        test.Host.Input.Raw.SetKey(KeyCode.W, true);
        test.Host.StepSeconds(2f);

        Assert.True(tank.Transform.Position.Z > 6f, $"only reached {tank.Transform.Position}");
        Assert.InRange(MathF.Abs(tank.Transform.Position.X), 0f, 0.2f);
        // Forward travel counts as positive and is held to the same 6 units as the hull, so tracks
        // that stand still under a moving tank fail here.
        Assert.True(tank.GetComponent<TankTracks>()!.TrackTravel.Left > 6f);
        Assert.NotEqual(before, wheel.LocalRotation);
    }

    [Fact]
    public void Turning_on_the_spot_runs_the_tracks_against_each_other()
    {
        var (test, tank) = Range();
        using var _ = test;

        test.Host.Input.Raw.SetKey(KeyCode.D, true);
        test.Host.StepSeconds(1f);

        var (left, right) = tank.GetComponent<TankTracks>()!.TrackTravel;
        // In a right turn the left track runs forward and the right one backward, hence the
        // opposite signs; yaw grows to the right.
        Assert.True(left > 0.5f && right < -0.5f, $"left {left}, right {right}");
        Assert.True(tank.Transform.EulerAngles.Y > 30f);
    }

    [Fact]
    public void Holding_fire_shoots_once_per_reload_and_each_shot_kicks_the_barrel_back()
    {
        var (test, tank) = Range();
        using var _ = test;
        var rest = tank.Barrel!.LocalPosition;

        test.Host.Input.Raw.SetKey(KeyCode.Mouse0, true);
        test.Step(2);
        Assert.Equal(1, tank.ShotsFired);
        Assert.True(tank.Barrel.LocalPosition.Z < rest.Z - 0.3f);
        Assert.False(tank.IsLoaded);

        // One second is enough for the barrel to return exactly to rest but not for the reload, so
        // recoil and loading are seen to end separately.
        test.Host.StepSeconds(1f);
        Assert.Equal(1, tank.ShotsFired);
        Assert.Equal(rest, tank.Barrel.LocalPosition);

        // Together with the second already stepped this makes ReloadSeconds + 0.1 after the first
        // shot's frames: just past one reload, too early for a third shot.
        test.Host.StepSeconds(tank.ReloadSeconds - 0.9f);
        Assert.Equal(2, tank.ShotsFired);
    }

    [Fact]
    public void Mouse_turns_the_turret_toward_the_aim_at_its_own_speed()
    {
        var (test, tank) = Range();
        using var _ = test;

        // 90 degrees to the right at the default sensitivity.
        test.Host.Input.Raw.AddMouseDelta(new Vector2(450f, 0f));
        test.Step(2);
        // The aim jumps the full 90 degrees at once, while the turret has turned less than 10
        // after two frames and needs the next 1.5 seconds to catch up.
        Assert.Equal(90f, tank.AimYaw, 1);
        Assert.True(tank.Turret!.EulerAngles.Y < 10f);

        test.Host.StepSeconds(1.5f);
        Assert.Equal(90f, tank.Turret.EulerAngles.Y, 1);
        Assert.Equal(0f, tank.Transform.EulerAngles.Y, 1);
    }

    // The click that closes a dialog is still held when the game resumes; it must not fire the gun.
    [Fact]
    public void Controls_hold_while_a_dialog_shows_and_a_press_begun_then_never_fires()
    {
        var (test, tank) = Range();
        using var _ = test;
        var raw = test.Host.Input.Raw;

        tank.InputHeld = true;
        raw.SetKey(KeyCode.Mouse0, true);
        raw.SetKey(KeyCode.W, true);
        test.Step(10);
        Assert.False(test.Host.Input.CursorLocked);
        Assert.Equal(0, tank.ShotsFired);
        Assert.InRange(tank.Transform.Position.Z, -0.1f, 0.1f);

        tank.InputHeld = false;
        // Mouse0 has been down since before the hold ended. Ten free frames without a shot show
        // that the old press is not taken up late.
        test.Step(10);
        Assert.Equal(0, tank.ShotsFired);
        Assert.True(test.Host.Input.CursorLocked);

        raw.SetKey(KeyCode.Mouse0, false);
        // The release needs a frame of its own; otherwise the button would go up and down between
        // two frames and still look held.
        test.Step();
        raw.SetKey(KeyCode.Mouse0, true);
        test.Step(2);
        Assert.Equal(1, tank.ShotsFired);
    }

    [Fact]
    public void A_knocked_out_tank_neither_drives_nor_fires()
    {
        var (test, tank) = Range();
        using var _ = test;
        // Far more than the hull holds, and applied before the keys go down, so the tank is
        // already dead when input arrives.
        tank.GetComponent<TankHealth>()!.ApplyDamage(1000f);

        test.Host.Input.Raw.SetKey(KeyCode.W, true);
        test.Host.Input.Raw.SetKey(KeyCode.Mouse0, true);
        test.Host.StepSeconds(1f);

        Assert.Equal(0, tank.ShotsFired);
        Assert.InRange(tank.Transform.Position.Z, -0.1f, 0.1f);
    }
}
