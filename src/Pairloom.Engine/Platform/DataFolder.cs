using System.Runtime.InteropServices;

namespace Pairloom.Engine;

/// <summary>
/// The checks a data folder must pass before a game or tool uses it, and the privacy of what is kept in
/// it: the player's progress is theirs alone, so a folder the game creates is private to the user (0700)
/// and so is every file the game writes (0600).
/// </summary>
public static partial class DataFolder
{
    public const UnixFileMode PRIVATE_FOLDER = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private const int PRIVATE_FILES_UMASK = 0b000_111_111; // 077: no group or other access to new files

    /// <summary>
    /// Makes <paramref name="path"/> ready: creates it (private to the user) when missing and, when
    /// <paramref name="mustWrite"/>, proves a file can be written in it. Returns null when it is usable,
    /// else one sentence saying exactly what is wrong with it. Never picks another folder.
    /// </summary>
    public static string? Prepare(string path, bool mustWrite = true)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"'{path}' is not a usable folder name ({e.Message})";
        }
        if (File.Exists(full))
            return $"'{path}' is a file, not a folder";
        if (!Directory.Exists(full))
        {
            try
            {
                if (OperatingSystem.IsWindows()) Directory.CreateDirectory(full);
                else Directory.CreateDirectory(full, PRIVATE_FOLDER);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"the folder '{path}' cannot be created ({e.Message})";
            }
        }
        if (mustWrite && WriteProblem(full) is string problem)
            return $"the folder '{path}' cannot be written ({problem})";
        return null;
    }

    /// <summary>From now on every file and folder this process creates is private to the user (Unix only).</summary>
    internal static void MakeNewFilesPrivate()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD())
            SetUmask(PRIVATE_FILES_UMASK);
    }

    private static string? WriteProblem(string folder)
    {
        // Creating a file is the test: a read-only or foreign folder refuses it, while a full disk still takes
        // an empty file, as a full disk is no fault of the folder (the store then keeps trying and says so).
        string probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            using var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    [LibraryImport("libc", EntryPoint = "umask")]
    private static partial uint SetUmask(uint mask);
}
