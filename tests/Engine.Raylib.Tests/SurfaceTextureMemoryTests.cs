using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Raylib.Hosting;
using FrontlineDelta.Engine.Raylib.Rendering;
using FrontlineDelta.Engine.Raylib.Tests.Support;
using FrontlineDelta.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FrontlineDelta.Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
[OwnDisplay]
public sealed class SurfaceTextureMemoryTests
{
    // What the texture on the GPU holds at each step, level by level as the driver was given it: the options
    // screen's "HALF RES", "QUARTER RES" and "EIGHTH RES" must be a half, a quarter and an eighth of full's memory.
    [DisplayFact]
    public void Each_texture_limit_step_takes_half_the_memory_of_the_one_before()
    {
        var backend = new RaylibBackend(new RaylibBackendOptions { VSync = false, TargetFrameRate = 0, ThrottleWhenUnfocused = false });
        using var host = new GameHost(backend, new HostOptions { ThrowOnComponentException = true });
        host.Scenes.Register("Empty", _ => { });
        host.Start();
        var quality = new QualitySettings();
        using var surfaces = new SurfaceTexture();

        var bytes = new long[4];
        for (var limit = 0; limit < bytes.Length; limit++)
        {
            quality.MasterTextureLimit = limit;
            surfaces.Update(quality);
            var texture = surfaces.Texture;
            Assert.NotEqual(0u, texture.Id);
            for (var level = 0; level < texture.Mipmaps; level++)
            {
                bytes[limit] += Rl.GetPixelDataSize(Math.Max(1, texture.Width >> level), Math.Max(1, texture.Height >> level), texture.Format);
            }

            Assert.Equal(surfaces.Bytes, bytes[limit]);
        }

        Assert.Equal([1.0, 0.5, 0.25, 0.125], bytes.Select(b => Math.Round((double)b / bytes[0], 3)));
    }
}
