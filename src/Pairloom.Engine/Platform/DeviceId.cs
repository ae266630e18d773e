namespace Pairloom.Engine;

/// <summary>
/// The device identifier kept in the data folder: 32 lowercase hex digits, generated once. The save
/// registry is scrambled with it, so it must survive restarts and is never silently replaced: a damaged
/// file is moved aside before a new identifier is written.
/// </summary>
internal static class DeviceId
{
    public const string FILE_NAME = "device-id";

    public static string LoadOrCreate(string folder)
    {
        string path = Path.Combine(folder, FILE_NAME);
        try
        {
            if (File.Exists(path))
            {
                string stored = File.ReadAllText(path).Trim();
                if (stored.Length == 32 && Guid.TryParseExact(stored, "N", out _))
                    return stored.ToLowerInvariant();
                string aside = FileAside.Move(path, "damaged");
                Debug.LogWarning($"Device identifier file '{path}' is damaged; moved it to '{aside}' and made a new identifier.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Device identifier file '{path}' cannot be read ({e.Message}); making a new identifier.");
        }
        string id = Guid.NewGuid().ToString("N");
        Store(path, id);
        return id;
    }

    // Written to a temporary file and renamed, so a crash mid-write never leaves half an identifier.
    private static void Store(string path, string id)
    {
        string temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, id + "\n");
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Device identifier cannot be stored in '{path}' ({e.Message}); it lasts for this session only.");
        }
    }
}
