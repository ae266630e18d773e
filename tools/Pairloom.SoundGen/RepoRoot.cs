namespace Pairloom.Tools.SoundGen;

/// <summary>Finds the repository by its solution file, so the tool works from any folder inside it.</summary>
public static class RepoRoot
{
    /// <summary>The solution file that marks the root.</summary>
    public const string MARKER = "Pairloom.sln";

    /// <summary>The nearest folder at or above <paramref name="start"/> holding <see cref="MARKER"/>, or null.</summary>
    public static string? Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, MARKER)))
            {
                return dir.FullName;
            }
        }
        return null;
    }
}
