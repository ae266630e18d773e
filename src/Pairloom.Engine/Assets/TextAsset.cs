namespace Pairloom.Engine;

/// <summary>The text of a .txt or .json file under Resources, loaded as UTF-8.</summary>
public sealed class TextAsset : INamedAsset
{
    /// <summary>Makes a text asset; loaders normally create it from a file.</summary>
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    /// <inheritdoc/>
    public string Name { get; }

    /// <summary>The whole file.</summary>
    public string Text { get; }

    internal static TextAsset FromFile(string path) => new(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path));
}
