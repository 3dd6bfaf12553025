/*
 * Samples a two-key track directly and through a TransformTrackPlayer, checking that height and
 * yaw move evenly between the keys and hold at the last one.
 */
using System.Numerics;
using FrontlineDelta.Engine.Animation;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Animation;

public class TransformTrackTests
{
    /// <summary>
    /// Rises 4 units and turns 90 degrees about Y in 2 seconds, so the halfway point is height 2
    /// and yaw 45.
    /// </summary>
    private static readonly TransformTrack s_door = new(
    [
        new TransformKeyframe(0f, Vector3.Zero, Quaternion.Identity),
        new TransformKeyframe(2f, new Vector3(0, 4, 0), Rotations.Euler(0, 90, 0)),
    ]);

    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 2f, 45f)]
    [InlineData(2f, 4f, 90f)]
    [InlineData(5f, 4f, 90f)]
    public void Track_interpolates_between_keys_and_holds_at_the_ends(float time, float height, float yaw)
    {
        s_door.Sample(time, out var position, out var rotation);
        Assert.Equal(height, position.Y, 1e-4f);
        // Compares the angle between the rotations, since a quaternion and its negation are the
        // same rotation but differ in every non-zero component.
        Assert.True(Rotations.Angle(Rotations.Euler(0, yaw, 0), rotation) < 0.01f);
    }

    [Fact]
    public void Player_moves_its_object_on_scaled_time_and_stops_at_the_end_when_not_looping()
    {
        using var test = new TestHost(scene =>
        {
            var player = scene.CreateObject("Door").AddComponent<TransformTrackPlayer>();
            player.Track = s_door;
            player.Loop = false;
        });
        test.Start();
        var door = test.Scene.FindObjectOfType<TransformTrackPlayer>()!;

        // The door rises 2 units a second, so the 0.1 tolerance allows 0.05 seconds of frame
        // rounding.
        test.Host.StepSeconds(1f);
        Assert.Equal(2f, door.Transform.LocalPosition.Y, 0.1f);
        // Four seconds in total overshoots the last key, yet the door must rest exactly on it.
        test.Host.StepSeconds(3f);
        Assert.False(door.IsPlaying);
        Assert.Equal(4f, door.Transform.LocalPosition.Y, 1e-4f);
    }
}
