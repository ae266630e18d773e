namespace Pairloom.Tools.ContentGen;

/// <summary>Finds the repository: the nearest folder, upward, that holds the solution file.</summary>
internal static class RepoRoot
{
    public const string SOLUTION = "Pairloom.sln";

    /// <summary>The repository root above <paramref name="start"/>, or null when there is none.</summary>
    public static string? Find(string start)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, SOLUTION))) return dir.FullName;
        }

        return null;
    }

    /// <summary>Where the game's resource folders live inside the repository.</summary>
    public static string ResourcesDir(string root) => Path.Combine(root, "assets", "Resources");
}
