/*
 * Checks that sphere, capsule and character controller colliders share one meaning of centre,
 * radius and bounds, and that the two long shapes differ only in how they react to rotation. Each
 * test starts an empty scene, adds colliders by type name through one helper, and works on them
 * through their common base types, so the same assertions apply to each kind.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Engine.Tests.Physics;

public sealed class RoundColliderTests
{
    public static TheoryData<string> Kinds() => [nameof(SphereCollider), nameof(CapsuleCollider), nameof(CharacterController)];

    // The three round shapes read their centre and radius from one definition, with one rule for bad values.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Centre_and_radius_mean_the_same_on_every_round_collider(string kind)
    {
        using var test = new TestHost(_ => { });
        test.Start();
        var round = Add(test.Scene.CreateObject("Round"), kind);
        round.Center = new Vector3(3f, 4f, 5f);

        // Each pair is the radius given and the radius read back: negative, NaN and infinite
        // values are kept as 0 and do not throw.
        foreach (var (given, kept) in new[] { (0.75f, 0.75f), (-1f, 0f), (float.NaN, 0f), (float.PositiveInfinity, 0f) })
        {
            round.Radius = given;
            Assert.Equal(kept, round.Radius);
        }

        // The loop leaves the radius at 0, so it is set again. Width is compared alone because it
        // is twice the radius, 1, on each kind, whereas a long shape's Y size also depends on its
        // height.
        round.Radius = 0.5f;
        Assert.Equal(new Vector3(3f, 4f, 5f), round.Bounds.Center);
        Assert.Equal(1f, round.Bounds.Size.X, 5);
    }

    [Fact]
    public void A_capsule_and_a_controller_of_one_size_match_until_the_object_turns()
    {
        using var test = new TestHost(_ => { });
        test.Start();
        var capsule = (LongRoundCollider)Add(test.Scene.CreateObject("Capsule"), nameof(CapsuleCollider));
        var controller = (LongRoundCollider)Add(test.Scene.CreateObject("Controller"), nameof(CharacterController));
        foreach (var shape in new[] { capsule, controller })
        {
            shape.Center = new Vector3(0f, 1f, 0f);
            shape.Radius = 0.4f;
            // A negative height is kept as 0, like a bad radius.
            shape.Height = -3f;
            Assert.Equal(0f, shape.Height);
            shape.Height = 1.8f;
        }

        Assert.Equal(capsule.Bounds, controller.Bounds);
        Assert.Equal(1.8f, capsule.Bounds.Size.Y, 5);

        // A quarter turn about Z lays the capsule's long axis along X, while the controller stays
        // upright.
        capsule.Transform.Rotation = Rotations.Euler(0f, 0f, 90f);
        controller.Transform.Rotation = Rotations.Euler(0f, 0f, 90f);
        test.Step();
        Assert.Equal(1.8f, controller.Bounds.Size.Y, 5);
        Assert.Equal(1.8f, capsule.Bounds.Size.X, 4);
    }

    /// <summary>
    /// A new kind needs its own arm here, because the last one turns any other name into a
    /// controller.
    /// </summary>
    private static RoundCollider Add(GameObject target, string kind) => kind switch
    {
        nameof(SphereCollider) => target.AddComponent<SphereCollider>(),
        nameof(CapsuleCollider) => target.AddComponent<CapsuleCollider>(),
        _ => target.AddComponent<CharacterController>(),
    };
}
