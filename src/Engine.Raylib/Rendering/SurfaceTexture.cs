using FrontlineDelta.Engine.Rendering;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// The surfaces' detail texture on the GPU, with its mipmaps: made at the size the texture limit allows and
/// filtered as anisotropic filtering says (off: bilinear from the nearest mip level; on: trilinear and 4x; forced: 16x). Remade only when the limit
/// changes; refiltered only when the filtering does.
/// </summary>
internal sealed unsafe class SurfaceTexture : IDisposable
{
    // raylib's parameter name for the anisotropy level (RL_TEXTURE_FILTER_ANISOTROPIC).
    private const int AnisotropyParameter = 0x3000;
    private int _limit = -1;
    private AnisotropicFiltering? _filtering;

    public Texture2D Texture { get; private set; }

    /// <summary>Bytes the texture and its mipmaps take on the GPU (0 before it is made).</summary>
    public long Bytes { get; private set; }

    public void Update(QualitySettings quality)
    {
        if (quality.MasterTextureLimit != _limit)
        {
            Make(quality.MasterTextureLimit);
        }

        if (quality.AnisotropicFiltering != _filtering)
        {
            _filtering = quality.AnisotropicFiltering;
            // Off samples one mip level (half the lookups of blending two); on blends them and looks along the slope.
            Rl.SetTextureFilter(Texture, _filtering == AnisotropicFiltering.Disable ? TextureFilter.Bilinear : TextureFilter.Trilinear);
            var level = _filtering switch
            {
                AnisotropicFiltering.Enable => 4,
                AnisotropicFiltering.ForceEnable => 16,
                _ => 1,
            };
            Rlgl.TextureParameters(Texture.Id, AnisotropyParameter, level);
        }
    }

    public void Dispose()
    {
        if (Texture.Id != 0)
        {
            Rl.UnloadTexture(Texture);
            Texture = default;
        }
    }

    private void Make(int limit)
    {
        Dispose();
        _limit = limit;
        _filtering = null;
        var (width, height) = SurfaceTextures.SizeFor(limit);
        var (pixels, levels) = SurfaceTextures.For(limit);
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            // The chain comes made (on the pool, at start-up): uploading it level by level costs next to nothing.
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Rl.LoadTextureFromImage(image);
        }

        Rl.SetTextureWrap(texture, TextureWrap.Repeat);
        Texture = texture;
        Bytes = SurfaceTextures.BytesFor(limit);
    }
}
