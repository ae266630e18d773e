namespace Pairloom.Tools.IconBaker;

/// <summary>Finds the repository root so the baker works from any folder inside the checkout.</summary>
public static class RepoRoot
{
    private const string MARKER = "Pairloom.sln";

    /// <summary>Walks up from <paramref name="start"/> to the folder holding the solution file; null when none does.</summary>
    public static string? Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, MARKER)))
                return dir.FullName;
        }
        return null;
    }
}
