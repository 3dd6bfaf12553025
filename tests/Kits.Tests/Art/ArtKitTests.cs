using System.Numerics;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Kits.Art;

namespace FrontlineDelta.Kits.Tests.Art;

public sealed class ArtKitTests
{
    // Guards screenshot comparisons and stable static batches: the same seed must give the same tint in every run.
    [Fact]
    public void Variation_is_deterministic_bounded_and_differs_between_pieces()
    {
        var colour = new Vector3(0.5f, 0.4f, 0.3f);
        var a = ArtMaterials.Vary(colour, 17, 0.16f);
        Assert.Equal(a, ArtMaterials.Vary(colour, 17, 0.16f));
        Assert.NotEqual(a, ArtMaterials.Vary(colour, 18, 0.16f));
        Assert.Equal(colour, ArtMaterials.Vary(colour, 17, 0f));
        for (var seed = 0; seed < 200; seed++)
        {
            var v = ArtMaterials.Vary(Vector3.One, seed, 0.5f);
            Assert.InRange(v.X, 0f, 1f);
            Assert.InRange(v.Z, 0f, 1f);
        }

        Assert.Equal(ArtMaterials.HashOf("House A"), ArtMaterials.HashOf("House A"));
    }

    // Guards the model builder: parts hang under the root, take its layer, and static builders make static renderers.
    [Fact]
    public void Builder_parts_inherit_layer_and_static_flag()
    {
        using var test = new TestHost(scene =>
        {
            var parent = scene.CreateObject("Parent");
            parent.Layer = 9;
            var b = ModelBuilder.Create(parent, "Model", Vector3.Zero, isStatic: true);
            var joint = b.Joint("Joint", Vector3.UnitY);
            b.Part("Piece", MeshShape.Box, Vector3.Zero, Vector3.One, Vector3.One, joint);
        });
        test.Start();

        var piece = test.Scene.Find("Piece")!;
        Assert.Equal(9, piece.Layer);
        Assert.Equal("Joint", piece.Transform.Parent!.GameObject.Name);
        Assert.True(piece.GetComponent<MeshRenderer>()!.IsStatic);
    }

    // Guards buildings you can enter: a shot through the door passes, one through the wall beside it is stopped.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(2.2f, true)]
    [InlineData(-2.2f, true)]
    public void Building_door_is_open_and_walls_are_solid(float x, bool blocked)
    {
        using var test = new TestHost(scene =>
        {
            var level = scene.CreateObject("Level");
            BuildingModels.House(level, "House", Vector3.Zero, 0f, new Vector3(6f, 3f, 5f), ArtPalette.Desert,
                [Opening.Door(WallSide.South), Opening.Window(WallSide.North, 1.5f)]);
        });
        test.Start();
        test.Step();

        var physics = test.Host.Physics();
        Assert.Equal(blocked, physics.Raycast(new Vector3(x, 1f, -6f), Vector3.UnitZ, 3.9f));
    }

    // Guards the soldier rig: every joint exists and rest poses are captured before any animation moves them.
    [Fact]
    public void Soldier_rig_has_every_joint_and_its_rest_pose()
    {
        SoldierRig? rig = null;
        using var test = new TestHost(scene => rig = SoldierModels.Build(scene.CreateObject("Soldier"), ArtPalette.Forest, WeaponShape.MachineGun));
        test.Start();

        Assert.Equal(rig!.Joints.Count, rig.RestRotations.Count);
        Assert.All(rig.Joints, j => Assert.True(j.IsChildOf(rig.Root.Transform)));
        Assert.NotNull(rig.Weapon.Root.Transform.Find("Drum"));
    }
}
