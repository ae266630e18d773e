/*
 * Persists component records as two independent groups, each one file holding every record of its
 * group. Components register under a key first; a load then decodes the group's file and hands
 * each registered component its own text, and a save collects all records again and replaces the
 * file. The two dictionaries are the only state held here, and file contents are not cached
 * between calls. File errors are logged rather than thrown, so callers get no result to check.
 */
using System.Text;
using Pairloom.Engine;

namespace Tolvane;

/// <summary>
/// Keeps the records of registered components in two group files (mandatory and optional) in the data
/// folder, each with a backup copy, scrambled with the device identifier.
/// </summary>
public sealed class SaveGameManager : Singleton<SaveGameManager>
{
    /// <summary>
    /// These names are also the file names on disk, and the backup adds a leading "_". Changing one
    /// makes existing saves unfindable.
    /// </summary>
    public const string MANDATORY_SAVE_NAME = "qejnxbyrngfthnzcqpchnzljytw";
    public const string OPTIONAL_SAVE_NAME = "eqdlhchobrrorpqpslmhbtyto";

    private readonly Dictionary<string, ISaveData> mMandatory = new();
    private readonly Dictionary<string, ISaveData> mOptional = new();

    public void RegisterMandatoryData(string key, ISaveData data) => Register(mMandatory, key, data);
    public void RegisterOptionalData(string key, ISaveData data) => Register(mOptional, key, data);

    /// <summary>
    /// Restores only what is registered at the time of the call: a component registered later
    /// receives no SetData until the next load.
    /// </summary>
    public void Load(bool mandatory, bool optional)
    {
        if (mandatory) LoadGroup(MANDATORY_SAVE_NAME, mMandatory);
        if (optional) LoadGroup(OPTIONAL_SAVE_NAME, mOptional);
    }

    public void Save(bool mandatory, bool optional, bool backup)
    {
        if (mandatory) SaveGroup(MANDATORY_SAVE_NAME, mMandatory, backup);
        if (optional) SaveGroup(OPTIONAL_SAVE_NAME, mOptional, backup);
    }

    /// <summary>Removes both group files (the backups stay).</summary>
    public void DeleteSave()
    {
        TryDelete(SaveGroupFile.DataFolderPath(MANDATORY_SAVE_NAME));
        TryDelete(SaveGroupFile.DataFolderPath(OPTIONAL_SAVE_NAME));
    }

    /// <summary>Removes both group files and their backups.</summary>
    public void DeleteAll()
    {
        DeleteSave();
        TryDelete(SaveGroupFile.DataFolderPath("_" + MANDATORY_SAVE_NAME));
        TryDelete(SaveGroupFile.DataFolderPath("_" + OPTIONAL_SAVE_NAME));
    }

    /// <summary>
    /// The first registration of a key wins; a second one is logged and dropped, so that component
    /// is neither restored nor saved.
    /// </summary>
    private static void Register(Dictionary<string, ISaveData> group, string key, ISaveData data)
    {
        if (!group.TryAdd(key, data))
            Debug.LogError($"SaveGameManager: the key '{key}' is already registered.");
    }

    private static void LoadGroup(string name, Dictionary<string, ISaveData> group)
    {
        var text = ReadGroupText(name, out string? file);
        Dictionary<string, string> stored;
        // Whatever is wrong with the text (not JSON, a duplicate key, a value of the wrong kind), it is the
        // file's fault, never a reason to stop the game starting.
        try { stored = SaveGroupFile.Decode(text); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Unreadable here (damaged, or written on another device): every record starts empty, and the
            // file is kept aside, so it is reported once and not read again at every start.
            string kept = file == null ? "" : PutAside(file);
            Debug.LogError($"SaveGameManager: '{name}' cannot be read ({e.Message}); its records start empty{kept}.");
            stored = new Dictionary<string, string>();
        }
        // SetData must not register into the same group: adding to a dictionary while it is
        // enumerated throws, and that happens outside the try below.
        foreach (var (key, data) in group)
        {
            // A key absent from the file gives "", so SetData runs for every registered record,
            // even on a first run. One failing record does not stop the rest.
            try { data.SetData(stored.TryGetValue(key, out var record) ? record : ""); }
            catch (Exception e) { Debug.LogError($"SaveGameManager: restoring '{key}' failed: {e.Message}"); }
        }
    }

    private static string PutAside(string file)
    {
        try { return $"; the file was moved to '{FileAside.Move(file, "unreadable")}'"; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"; the file could not be moved aside ({e.Message})";
        }
    }

    /// <summary>
    /// Prefers the main file and reads the backup only when the main one does not exist. A missing
    /// file, an empty one or a failed read all give "{}", which decodes to no records and so leaves
    /// the file where it is.
    /// </summary>
    private static string ReadGroupText(string name, out string? file)
    {
        var path = SaveGroupFile.DataFolderPath(name);
        var backup = SaveGroupFile.DataFolderPath("_" + name);
        file = null;
        try
        {
            file = File.Exists(path) ? path : File.Exists(backup) ? backup : null;
            if (file == null) return "{}";
            // XOR with the same key undoes itself, so the call that scrambles on save also
            // restores here.
            var bytes = SaveGroupFile.Scramble(File.ReadAllBytes(file), Application.DeviceUniqueIdentifier);
            var text = Encoding.UTF8.GetString(bytes);
            return text.Length == 0 ? "{}" : text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"SaveGameManager: reading '{name}' failed: {e.Message}");
            return "{}";
        }
    }

    private static void SaveGroup(string name, Dictionary<string, ISaveData> group, bool backup)
    {
        // One changed record is enough to rewrite the whole group; with none changed, or none
        // registered, the disk is untouched and no backup is made.
        if (!group.Values.Any(d => d.DataChanged)) return;
        var keys = new List<string>();
        var values = new List<string>();
        foreach (var (key, data) in group)
        {
            // Keys and values are paired by position, so both lists must grow together.
            keys.Add(key);
            values.Add(JsonUtility.ToJson(data.GetData()));
            data.DataChanged = false;
        }
        var path = SaveGroupFile.DataFolderPath(name);
        try
        {
            if (backup)
            {
                var backupPath = SaveGroupFile.DataFolderPath("_" + name);
                // File.Move without overwrite throws if the target exists, so the old backup goes
                // first. Until the new file is written, the previous save exists only as the
                // backup, which ReadGroupText falls back to.
                if (File.Exists(backupPath)) File.Delete(backupPath);
                if (File.Exists(path)) File.Move(path, backupPath);
            }
            var bytes = Encoding.UTF8.GetBytes(SaveGroupFile.Encode(keys, values));
            SaveGroupFile.WriteAtomically(path, SaveGroupFile.Scramble(bytes, Application.DeviceUniqueIdentifier));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"SaveGameManager: writing '{name}' failed: {e.Message}");
        }
    }

    /// <summary>
    /// A missing file counts as deleted, and a failure is only logged, so the remaining deletions
    /// still run.
    /// </summary>
    private static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"SaveGameManager: deleting '{path}' failed: {e.Message}");
        }
    }
}
