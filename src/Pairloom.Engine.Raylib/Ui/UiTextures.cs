using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pairloom.Engine.Raylib.Ui;

/// <summary>PNG textures of the UI's sprites, loaded on first use with mipmaps and trilinear filtering, and kept.</summary>
internal sealed unsafe class UiTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _files = new(StringComparer.Ordinal);

    /// <summary>The texture of a PNG file; null (reported once) when it cannot be loaded.</summary>
    public Texture2D? Get(string path)
    {
        if (_files.TryGetValue(path, out var known)) return known;
        Texture2D? loaded = null;
        if (File.Exists(path))
        {
            var texture = RL.LoadTexture(path);
            if (RL.IsTextureValid(texture))
            {
                RL.GenTextureMipmaps(&texture);
                RL.SetTextureFilter(texture, TextureFilter.Trilinear);
                RL.SetTextureWrap(texture, TextureWrap.Clamp);
                loaded = texture;
            }
        }
        if (loaded == null) Debug.LogError($"UI texture {path} could not be loaded; its image is not drawn.");
        _files[path] = loaded;
        return loaded;
    }

    public void Dispose()
    {
        foreach (var t in _files.Values)
            if (t is Texture2D loaded) RL.UnloadTexture(loaded);
        _files.Clear();
    }
}
