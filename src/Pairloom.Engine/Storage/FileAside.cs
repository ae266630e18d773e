using System.Globalization;

namespace Pairloom.Engine;

/// <summary>Moves a damaged file out of the way under a time-stamped name, so no data is ever deleted.</summary>
public static class FileAside
{
    /// <summary>
    /// Renames <paramref name="path"/> to <c>path.label-YYYYMMDDTHHMMSSZ</c> (with a counter if taken) and
    /// each existing companion <c>path + suffix</c> to the new name + the same suffix; returns the new name.
    /// </summary>
    public static string Move(string path, string label, params string[] companionSuffixes)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.{label}-{stamp}";
        for (int n = 1; File.Exists(aside); n++)
            aside = $"{path}.{label}-{stamp}-{n}";
        File.Move(path, aside);
        foreach (var suffix in companionSuffixes)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix);
        }
        return aside;
    }
}
