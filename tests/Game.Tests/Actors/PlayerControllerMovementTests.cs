using System.Numerics;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Game.Actors;
using FrontlineDelta.Game.Scenes;

namespace FrontlineDelta.Game.Tests.Actors;

public sealed class PlayerControllerMovementTests
{
    public static TheoryData<KeyCode[], bool, float> Walks => new()
    {
        // Diagonals are not faster: any non-zero input is full speed.
        { [KeyCode.W, KeyCode.D], false, 4f },
        // "Fire2" runs only forward, and only once already moving forward.
        { [KeyCode.W], true, 8f },
        { [KeyCode.S], true, 4f },
        { [KeyCode.D], true, 4f },
    };

    // Guards the speeds: walking 4 in every direction, running 8 only forward.
    [Theory]
    [MemberData(nameof(Walks))]
    public void Walks_at_four_and_runs_at_eight_only_forward(KeyCode[] keys, bool fire2, float speed)
    {
        using var arena = new SoldierArena();
        arena.Settle();
        foreach (var key in keys)
        {
            arena.Hold(key);
        }

        arena.Hold(KeyCode.Mouse1, fire2);
        arena.Test.Step();
        Assert.Equal(4f, arena.HorizontalSpeed, 0.05f);
        arena.Test.StepGameSeconds(0.5f);

        Assert.Equal(speed, arena.HorizontalSpeed, 0.05f);
        Assert.Equal(speed > 4f, arena.Soldier.running);
    }

    // Guards respondstoInput: no walking, but the soldier still falls, jumps and crouches.
    [Fact]
    public void Without_input_response_he_still_falls_jumps_and_crouches()
    {
        using var arena = new SoldierArena(new Vector3(0f, 3f, 0f), tune: s => s.respondstoInput = false);
        arena.Hold(KeyCode.W);
        arena.Settle();
        Assert.Equal(0f, arena.Position.Y, 0.05f);
        Assert.Equal(0f, arena.Position.Z, 0.01f);

        arena.Press(KeyCode.C);
        arena.Test.Step();
        Assert.True(arena.Soldier.IsCrouching);
        arena.Hold(KeyCode.Space);
        arena.Test.Step(6);
        Assert.True(arena.Position.Y > 0.1f, "no jump");
        Assert.Equal(0f, arena.Position.Z, 0.01f);
    }

    // Guards the jump timing: none in the first 1.2 s; held "Jump" jumps again exactly 1.5 s after each landing.
    [Fact]
    public void Held_jump_waits_for_the_first_1_2_seconds_and_1_5_seconds_after_each_landing()
    {
        using var arena = new SoldierArena();
        arena.Hold(KeyCode.Space);
        var takeoffs = new List<float>();
        var landings = new List<float>();
        var wasUp = false;
        for (var i = 0; i < 60 * 5; i++)
        {
            arena.Test.Step();
            var up = arena.Position.Y > 0.05f;
            if (up && !wasUp)
            {
                takeoffs.Add(arena.Test.Host.Time.Time);
            }
            else if (!up && wasUp)
            {
                landings.Add(arena.Test.Host.Time.Time);
            }

            wasUp = up;
        }

        // His first frame is airborne (nothing has grounded him yet), so the first jump waits 1.5 s from it.
        Assert.True(takeoffs.Count >= 2, "held jump did not repeat");
        Assert.InRange(takeoffs[0], 1.2f, 1.5f + (3f * TestHost.FrameSeconds));
        Assert.InRange(takeoffs[1] - landings[0], 1.5f - 0.05f, 1.5f + 0.05f);
    }

    // Guards the jump out of a crouch: with room above he stands up.
    [Fact]
    public void Jump_from_a_crouch_stands_up()
    {
        using var arena = new SoldierArena();
        arena.Settle();
        arena.Press(KeyCode.C);
        arena.Test.Step();
        Assert.True(arena.Soldier.IsCrouching);

        arena.Press(KeyCode.Space);
        arena.Test.StepGameSeconds(0.6f);

        Assert.False(arena.Soldier.IsCrouching);
        Assert.Equal(2f, arena.Soldier.GetComponent<CharacterController>()!.Height);
    }

    // Guards the headroom check: under a 2.0 ledge crouching does nothing, and crouched beneath one he cannot stand.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ledge_lower_than_2_2_blocks_the_posture_change(bool crouchedFirst)
    {
        using var arena = new SoldierArena(build: course =>
            WorldBlocks.Solid(course, "Ledge", new Vector3(0f, 2.25f, 6f), new Vector3(3f, 0.5f, 2f), Vector3.One));
        arena.Settle();
        if (crouchedFirst)
        {
            arena.Press(KeyCode.C);
            arena.Test.Step();
        }

        arena.Soldier.Transform.Position = new Vector3(0f, 0f, 6f);
        arena.Test.Step(2);
        arena.Press(KeyCode.C);
        arena.Test.Step();

        Assert.Equal(crouchedFirst, arena.Soldier.IsCrouching);
    }

    // Guards the ladder's pull: with no vertical input he drifts to the ladder point at 2 units a second and stops within 0.05.
    [Fact]
    public void On_a_ladder_without_input_he_drifts_to_the_ladder_point_and_stops()
    {
        using var arena = new SoldierArena(new Vector3(0f, 5f, 0f));
        var soldier = arena.Soldier;
        var point = new Vector3(1f, 5f, 0f);
        soldier.climbladder = true;
        soldier.ladderposition = point;
        arena.Test.Step(2);
        var from = arena.Position;
        arena.Test.StepGameSeconds(0.25f);
        Assert.Equal(2f * 0.25f, Vector3.Distance(from, arena.Position), 0.05f);

        arena.Test.StepGameSeconds(1f);
        Assert.InRange(Vector3.Distance(arena.Position, point), 0f, 0.05f + 0.04f);
        var rest = arena.Position;
        arena.Test.Step(30);
        Assert.InRange(Vector3.Distance(rest, arena.Position), 0f, 0.08f);
    }

    // Guards the ladder's condition: standing on the ground at a ladder he walks normally.
    [Fact]
    public void On_the_ground_at_a_ladder_he_walks()
    {
        using var arena = new SoldierArena();
        arena.Settle();
        arena.Soldier.climbladder = true;
        arena.Soldier.ladderposition = new Vector3(-5f, 0f, 0f);
        arena.Hold(KeyCode.W);
        arena.Test.StepGameSeconds(0.5f);

        Assert.Equal(4f, arena.HorizontalSpeed, 0.05f);
        Assert.Equal(0f, arena.Position.X, 0.01f);
    }

    public enum AfterLadder
    {
        Walking,
        Running,
        Crouched,
    }

    // Guards the loop clip swap: after a ladder, walking switches to the walking loop; running and crouching only swap
    // among walk, run and crouch loops, so the climbing loop stays.
    [Theory]
    [InlineData(AfterLadder.Walking, "walk")]
    [InlineData(AfterLadder.Running, "climb")]
    [InlineData(AfterLadder.Crouched, "climb")]
    public void Loop_clip_after_leaving_a_ladder(AfterLadder after, string expected)
    {
        using var arena = new SoldierArena();
        var soldier = arena.Soldier;
        arena.Settle();
        arena.Hold(KeyCode.W);
        arena.Hold(KeyCode.Mouse1);
        arena.Test.StepGameSeconds(0.5f);
        // Onto a ladder in mid-air, still at running speed: the ladder does not change the speed.
        soldier.Transform.Position += new Vector3(0f, 2f, 0f);
        soldier.climbladder = true;
        soldier.ladderposition = soldier.Transform.Position;
        arena.Test.Step(20);
        Assert.Equal(SoldierArena.Climb, soldier.myAudioSource!.Clip);
        soldier.climbladder = false;
        arena.Test.StepGameSeconds(1f);
        Assert.Equal(SoldierArena.Climb, soldier.myAudioSource.Clip);

        switch (after)
        {
            case AfterLadder.Walking:
                arena.Hold(KeyCode.Mouse1, false);
                break;
            case AfterLadder.Crouched:
                arena.Hold(KeyCode.W, false);
                arena.Hold(KeyCode.Mouse1, false);
                arena.Test.Step(10);
                arena.Press(KeyCode.C);
                arena.Hold(KeyCode.W);
                break;
        }

        arena.Test.StepGameSeconds(1f);

        Assert.Equal(expected, soldier.myAudioSource.Clip!.Name);
    }
}
