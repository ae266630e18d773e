namespace Pairloom.Engine;

/// <summary>
/// A lock file held open while a game runs on a data folder, so that tools changing the player's data
/// can tell the game is running. Advisory: a second game on the same folder is warned, not stopped.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "pairloom.lock";

    private FileStream? _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>Takes the lock, or returns null when another process holds it.</summary>
    public static DataFolderLock? TryAcquire(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            var stream = new FileStream(Path.Combine(dataFolder, FILE_NAME), FileMode.OpenOrCreate,
                FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            return new DataFolderLock(stream);
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>True when a running game holds the folder's lock.</summary>
    public static bool IsHeld(string dataFolder)
    {
        using var probe = TryAcquire(dataFolder);
        return probe == null;
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
