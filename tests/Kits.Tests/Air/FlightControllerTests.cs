/*
 * Checks flight handling and what happens when an aircraft is destroyed. Sky builds one aircraft
 * with a flight controller and health, plus a MissionRecorder that makes itself the current
 * mission in Awake and lists the reports it receives. Tests then set the stick or apply damage,
 * let time run, and compare the aircraft's motion or the recorded calls. The caller must dispose
 * the host that Sky returns.
 */
using System.Numerics;
using FrontlineDelta.Kits.Air;

namespace FrontlineDelta.Kits.Tests.Air;

public class FlightControllerTests
{
    private static (TestHost Test, FlightController Flight, MissionRecorder Mission) Sky(float speed, float height = 300f)
    {
        FlightController flight = null!;
        MissionRecorder mission = null!;
        var test = new TestHost(scene =>
        {
            mission = scene.CreateObject("Mission").AddComponent<MissionRecorder>();
            var aircraft = scene.CreateObject("Aircraft");
            aircraft.Transform.Position = new Vector3(0f, height, 0f);
            flight = aircraft.Add(new FlightController { Speed = speed });
            aircraft.Add(new AircraftHealth { Side = AirSide.Enemy });
        });
        test.Start();
        test.Step();
        return (test, flight, mission);
    }

    // Flight must feel like flight: a bank turns the heading, a pulled stick climbs, speed carries it forward.
    [Theory]
    [InlineData(1f, 0f, 1)]
    [InlineData(-1f, 0f, -1)]
    public void A_banked_aircraft_turns_toward_its_lower_wing(float roll, float pitch, int turnSign)
    {
        var (test, flight, _) = Sky(60f);
        using var _ = test;

        flight.Roll = roll;
        flight.Pitch = pitch;
        test.Host.StepSeconds(0.3f);
        // The stick is centred after 0.3 seconds, so the bank has to last through the next two
        // seconds and turn the heading by itself.
        flight.Roll = 0f;
        test.Host.StepSeconds(2f);

        Assert.Equal(turnSign, MathF.Sign(flight.BankDegrees));
        Assert.Equal(turnSign, MathF.Sign(Steering.Heading(flight.Transform.Forward)));
        // At speed 60, 2.3 seconds cover about 138 units in a straight line; asking for 60 leaves
        // room for the turn.
        Assert.True(flight.Transform.Position.Z > 60f, "It should have flown on.");
    }

    [Fact]
    public void Pulling_the_stick_raises_the_nose_and_climbs()
    {
        var (test, flight, _) = Sky(60f);
        using var _ = test;

        flight.Pitch = 1f;
        test.Host.StepSeconds(0.5f);

        // 0.3 is the sine of about 17 degrees, so the nose must be at least that far above the
        // horizon.
        Assert.True(flight.Transform.Forward.Y > 0.3f);
        Assert.True(flight.Transform.Position.Y > 300f);
    }

    // The throttle's 0 is a choice: a stopped engine stalls and the aircraft falls, it does not hover.
    [Fact]
    public void A_stalled_aircraft_sinks_and_its_crash_is_reported_once()
    {
        // Speed 0 and a height of 40 let it reach the ground well within the ten seconds allowed.
        var (test, flight, mission) = Sky(0f, height: 40f);
        using var _ = test;

        Assert.True(test.StepUntil(() => flight.IsDestroyed, 10f), "A stalled aircraft should come down.");
        // An extra second, so that a repeated report would show up in the list.
        test.Host.StepSeconds(1f);

        Assert.Equal(["KilledCountCheck"], mission.Calls);
    }

    [Fact]
    public void Players_death_handler_runs_before_the_report()
    {
        var (test, flight, mission) = Sky(60f);
        using var _ = test;
        // Sky builds the aircraft on the enemy side, so it is this component, not the side, that
        // adds the gameover call.
        flight.GameObject.AddComponent<PlayerAircraftDeath>();

        flight.GetComponent<AircraftHealth>()!.ApplyDamage(1000f);
        // The aircraft is already dead, so the second hit must add no calls. No frame is stepped
        // either, so both reports must come from within ApplyDamage.
        flight.GetComponent<AircraftHealth>()!.ApplyDamage(1000f);

        Assert.Equal(["gameover", "KilledCountCheck"], mission.Calls);
    }

    // Wrecks, tracers and missiles must never report: every report counts toward the mission's total.
    [Fact]
    public void The_wreck_left_behind_is_not_destructible()
    {
        var (test, flight, _) = Sky(60f);
        using var _ = test;
        // Starts as a child of the aircraft, so it outlives it only if dying detaches it.
        var model = test.Scene.CreateObject("Model", flight.GameObject);
        flight.GetComponent<AircraftHealth>()!.Model = model;

        flight.GetComponent<AircraftHealth>()!.Die();
        test.Step();

        Assert.True(flight.IsDestroyed);
        Assert.False(model.IsDestroyed);
        // Looks at the root because the model may hang under a new object; that object must carry
        // Wreck and no health.
        Assert.Null(model.Transform.Root.GameObject.GetComponent<AircraftHealth>());
        Assert.NotNull(model.Transform.Root.GameObject.GetComponent<Wreck>());
    }
}
