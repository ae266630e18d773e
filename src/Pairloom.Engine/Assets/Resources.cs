namespace Pairloom.Engine;

/// <summary>
/// Loads assets by name from <c>&lt;AssetsRoot&gt;/Resources/</c>. Each asset type has one loader, registered
/// with the file extensions it reads; <see cref="TextAsset"/> (.txt, .json) and <see cref="AudioClip"/> (.wav)
/// are built in. Loaded assets are cached, so asking again returns the same instances until <see cref="UnloadAll"/>.
/// </summary>
/// <remarks>
/// Folders are read one level deep, in ordinal order of file name. Files a loader rejects are reported
/// and skipped; the others still load. Safe to call from any thread.
/// </remarks>
public static class Resources
{
    private sealed record Loader(string[] Extensions, Func<string, INamedAsset?> Load);

    private static readonly object _gate = new();
    private static readonly Dictionary<Type, Loader> _loaders = [];
    private static readonly Dictionary<(Type Type, string Folder), object> _folders = [];
    private static readonly Dictionary<(Type Type, string File), INamedAsset> _files = [];
    private static string? _assetsRoot;

    static Resources() => RegisterBuiltInLoaders();

    /// <summary>
    /// The folder that holds <c>Resources/</c>: by default <c>assets</c> next to the program, where the build
    /// copies the repository's assets. Setting it forgets every loaded asset.
    /// </summary>
    public static string AssetsRoot
    {
        get
        {
            lock (_gate)
                return _assetsRoot ?? Path.Combine(AppContext.BaseDirectory, "assets");
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (_gate)
            {
                _assetsRoot = value;
                UnloadAll();
            }
        }
    }

    /// <summary>
    /// Registers how to load <typeparamref name="T"/> from files with the given extensions (".wav" or "wav").
    /// The loader gets the file's full path, returns the asset named after the file, and may throw to reject
    /// it. Registering a type again replaces its loader and forgets its loaded assets.
    /// </summary>
    public static void RegisterLoader<T>(string[] extensions, Func<string, T> load) where T : class, INamedAsset
    {
        ArgumentNullException.ThrowIfNull(extensions);
        ArgumentNullException.ThrowIfNull(load);
        if (extensions.Length == 0)
            throw new ArgumentException("A loader needs at least one file extension.", nameof(extensions));
        var normalised = extensions.Select(e => "." + e.TrimStart('.').ToLowerInvariant()).ToArray();
        lock (_gate)
        {
            _loaders[typeof(T)] = new Loader(normalised, load);
            Forget(typeof(T));
        }
    }

    /// <summary>
    /// Every <typeparamref name="T"/> in <c>Resources/&lt;folder&gt;/</c> (files with the loader's extensions),
    /// ordered by file name. A missing folder gives an empty list and a warning.
    /// </summary>
    /// <exception cref="InvalidOperationException">No loader is registered for <typeparamref name="T"/>.</exception>
    public static IReadOnlyList<T> LoadAll<T>(string folder) where T : class, INamedAsset
    {
        ArgumentNullException.ThrowIfNull(folder);
        lock (_gate)
        {
            var loader = LoaderFor<T>();
            var key = (typeof(T), Normalise(folder));
            if (_folders.TryGetValue(key, out var cached))
                return (IReadOnlyList<T>)cached;

            string directory = Path.Combine(AssetsRoot, "Resources", key.Item2);
            T[] assets = [];
            if (Directory.Exists(directory))
                assets = LoadFolder<T>(directory, loader);
            else
                Debug.LogWarning($"Resources folder '{folder}' does not exist ({directory}).");
            var list = Array.AsReadOnly(assets);
            _folders[key] = list;
            return list;
        }
    }

    /// <summary>
    /// The <typeparamref name="T"/> at <paramref name="path"/> under Resources, without extension
    /// ("Sounds/Correct"); null with a warning when no such file loads.
    /// </summary>
    /// <exception cref="InvalidOperationException">No loader is registered for <typeparamref name="T"/>.</exception>
    public static T? Load<T>(string path) where T : class, INamedAsset
    {
        ArgumentNullException.ThrowIfNull(path);
        lock (_gate)
        {
            var loader = LoaderFor<T>();
            string stem = Path.Combine(AssetsRoot, "Resources", Normalise(path));
            foreach (string extension in loader.Extensions)
            {
                if (File.Exists(stem + extension))
                    return LoadFile<T>(stem + extension, loader);
            }
            Debug.LogWarning($"Resource '{path}' not found as {typeof(T).Name} ({stem} with {string.Join(", ", loader.Extensions)}).");
            return null;
        }
    }

    /// <summary>Forgets every loaded asset; the next load reads the files again. Loaders stay registered.</summary>
    public static void UnloadAll()
    {
        lock (_gate)
        {
            _folders.Clear();
            _files.Clear();
        }
    }

    /// <summary>Back to a fresh process: default root, built-in loaders only, nothing loaded.</summary>
    internal static void Reset()
    {
        lock (_gate)
        {
            _assetsRoot = null;
            _loaders.Clear();
            UnloadAll();
            RegisterBuiltInLoaders();
        }
    }

    private static void RegisterBuiltInLoaders()
    {
        RegisterLoader([".txt", ".json"], TextAsset.FromFile);
        RegisterLoader([".wav"], AudioClip.FromFile);
        RegisterLoader([".json"], ObjectTemplate.FromFile);
    }

    private static Loader LoaderFor<T>() =>
        _loaders.TryGetValue(typeof(T), out var loader)
            ? loader
            : throw new InvalidOperationException($"No resource loader is registered for {typeof(T).Name}.");

    private static T[] LoadFolder<T>(string directory, Loader loader) where T : class, INamedAsset
    {
        string[] files;
        try
        {
            files = Directory.GetFiles(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Resources folder '{directory}' cannot be listed: {e.Message}");
            return [];
        }
        return files
            .Where(file => loader.Extensions.Contains(Path.GetExtension(file).ToLowerInvariant()))
            .OrderBy(Path.GetFileName, StringComparer.Ordinal)
            .Select(file => LoadFile<T>(file, loader))
            .OfType<T>()
            .ToArray();
    }

    private static T? LoadFile<T>(string file, Loader loader) where T : class, INamedAsset
    {
        var key = (typeof(T), Path.GetFullPath(file));
        if (_files.TryGetValue(key, out var cached))
            return (T)cached;
        try
        {
            if (loader.Load(file) is not T asset)
            {
                Debug.LogError($"Resource file '{file}' was rejected by the {typeof(T).Name} loader (it returned nothing).");
                return null;
            }
            _files[key] = asset;
            return asset;
        }
        catch (Exception e)
        {
            Debug.LogError($"Resource file '{file}' was rejected by the {typeof(T).Name} loader: {e.Message}");
            return null;
        }
    }

    private static void Forget(Type type)
    {
        foreach (var key in _folders.Keys.Where(k => k.Type == type).ToArray())
            _folders.Remove(key);
        foreach (var key in _files.Keys.Where(k => k.Type == type).ToArray())
            _files.Remove(key);
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');
}
