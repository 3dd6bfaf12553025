using FrontlineDelta.Engine.Rendering;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Ui;

/// <summary>
/// The GPU copies of the texture registry's pictures: decoded and uploaded when the registry changes
/// (on the window's thread, while drawing), unloaded when a picture is replaced or removed.
/// </summary>
internal sealed unsafe class UiTextures : IDisposable
{
    private readonly Dictionary<string, (Texture2D Texture, int Version)> _uploaded = new(StringComparer.Ordinal);
    private int _registryVersion = -1;

    public int Count => _uploaded.Count;

    public void Sync(TextureRegistry? registry)
    {
        if (registry is null || registry.Version == _registryVersion)
        {
            return;
        }

        _registryVersion = registry.Version;
        foreach (var name in _uploaded.Keys.ToArray())
        {
            if (!registry.TryGet(name, out var current) || current.Version != _uploaded[name].Version)
            {
                Rl.UnloadTexture(_uploaded[name].Texture);
                _uploaded.Remove(name);
            }
        }

        foreach (var texture in registry.Textures)
        {
            if (!_uploaded.ContainsKey(texture.Name))
            {
                Upload(texture);
            }
        }
    }

    public bool TryGet(string? name, out Texture2D texture)
    {
        if (name is not null && _uploaded.TryGetValue(name, out var entry))
        {
            texture = entry.Texture;
            return true;
        }

        texture = default;
        return false;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _uploaded.Values)
        {
            Rl.UnloadTexture(texture);
        }

        _uploaded.Clear();
    }

    private void Upload(RegisteredTexture texture)
    {
        var image = Rl.LoadImageFromMemory(".png", texture.Encoded);
        if (image.Data == null)
        {
            // A header that promised a picture the decoder cannot read: the rectangle is drawn instead.
            return;
        }

        var uploaded = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(uploaded, TextureFilter.Bilinear);
        _uploaded[texture.Name] = (uploaded, texture.Version);
    }
}
