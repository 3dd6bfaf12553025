using System.Numerics;
using FrontlineDelta.Engine.Raylib.Rendering;

namespace FrontlineDelta.Engine.Raylib.Tests;

public class RaylibSpaceTests
{
    public static TheoryData<string> Transforms => ["identity", "moved", "turned", "tilted and scaled"];

    // The model matrix handed to raylib must move a mirrored vertex exactly where the engine's matrix moves the original (then mirrored).
    [Theory]
    [MemberData(nameof(Transforms))]
    public void Model_matrix_agrees_with_mirroring_the_engine_result(string name)
    {
        var engine = Engine(name);
        var raylib = RaylibSpace.ModelMatrix(engine);
        foreach (var local in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(0.3f, -2f, 5f) })
        {
            var expected = RaylibSpace.Point(Vector3.Transform(local, engine));
            // Raylib multiplies column vectors: p' = M · p, i.e. row vector times the transpose.
            var actual = Vector3.Transform(RaylibSpace.Point(local), Matrix4x4.Transpose(raylib));
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{name}: {local} went to {actual}, expected {expected}");
        }
    }

    // Engine forward (+Z) must face away from a raylib camera placed behind it, or the whole world draws mirrored.
    [Fact]
    public void Camera_looking_along_engine_forward_looks_along_raylib_minus_z()
    {
        var camera = CameraView.LookingAt(Vector3.Zero, new Vector3(0f, 0f, 10f)).ToRaylib();
        Assert.True(camera.Target.Z < camera.Position.Z);
        Assert.Equal(1f, camera.Up.Y, 3);
    }

    private static Matrix4x4 Engine(string name) => name switch
    {
        "moved" => Matrix4x4.CreateTranslation(1f, 2f, 3f),
        "turned" => Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(-4f, 0f, 9f),
        "tilted and scaled" => Matrix4x4.CreateScale(2f, 0.5f, 3f) * Matrix4x4.CreateFromYawPitchRoll(0.3f, -0.8f, 0.2f) * Matrix4x4.CreateTranslation(5f, -1f, 2f),
        _ => Matrix4x4.Identity,
    };
}
