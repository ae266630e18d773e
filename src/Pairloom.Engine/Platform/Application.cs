using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Pairloom.Engine;

/// <summary>
/// Facts about the running application and its device: the data folder, the device identifier, network
/// reachability, the URL opener and the request to quit. Safe to call from any thread.
/// </summary>
public static class Application
{
    /// <summary>The name of the data folder under the user's data home.</summary>
    public const string PRODUCT_NAME = "Pairloom";

    private static readonly TimeSpan REACHABILITY_REFRESH = TimeSpan.FromSeconds(2);

    private static readonly object _gate = new();
    private static string? _configuredDataPath;
    private static string? _dataPath;
    private static string? _deviceId;
    private static NetworkReachability _reachability;
    private static long _reachabilityCheckedAt;
    private static bool _reachabilityKnown;
    private static volatile bool _quitRequested;

    /// <summary>Raised once when <see cref="Quit"/> is first called; the host ends the run loop.</summary>
    public static event Action? QuitRequested;

    /// <summary>
    /// Raised by the host as it shuts down, while the data folder, the store and the log are still open, so
    /// services that write in the background can finish. Subscribers stay for the whole process.
    /// </summary>
    public static event Action? Quitting;

    /// <summary>
    /// The folder where the game keeps its files, without a trailing separator: the host's
    /// <c>--data-dir</c>, else <c>$XDG_DATA_HOME/Pairloom</c>, else <c>~/.local/share/Pairloom</c>.
    /// Created on first use, private to the user; a folder that cannot be created is reported, never replaced.
    /// </summary>
    public static string PersistentDataPath
    {
        get
        {
            lock (_gate)
                return _dataPath ??= ResolveDataPath();
        }
    }

    /// <summary>
    /// 32 lowercase hex digits identifying this installation, generated on first use and kept in the data
    /// folder's <c>device-id</c> file.
    /// </summary>
    public static string DeviceUniqueIdentifier
    {
        get
        {
            string folder = PersistentDataPath;
            lock (_gate)
                return _deviceId ??= DeviceId.LoadOrCreate(folder);
        }
    }

    /// <summary>Whether a network is up, checked at most every two seconds.</summary>
    public static NetworkReachability InternetReachability
    {
        get
        {
            if (ReachabilityOverride is { } forced)
                return forced;
            lock (_gate)
            {
                long now = Stopwatch.GetTimestamp();
                if (!_reachabilityKnown || Stopwatch.GetElapsedTime(_reachabilityCheckedAt, now) >= REACHABILITY_REFRESH)
                {
                    _reachability = NetworkProbe.Probe();
                    _reachabilityCheckedAt = now;
                    _reachabilityKnown = true;
                }
                return _reachability;
            }
        }
    }

    /// <summary>True once <see cref="Quit"/> has been called.</summary>
    public static bool IsQuitRequested => _quitRequested;

    /// <summary>The operating system family: "Linux", "macOS", "Windows", "FreeBSD" or "Unknown".</summary>
    public static string Platform { get; } =
        OperatingSystem.IsLinux() ? "Linux"
        : OperatingSystem.IsMacOS() ? "macOS"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsFreeBSD() ? "FreeBSD"
        : "Unknown";

    /// <summary>The product name of the program that was started, from its assembly.</summary>
    public static string ProductName { get; } =
        Assembly.GetEntryAssembly()?.GetCustomAttribute<AssemblyProductAttribute>()?.Product is { Length: > 0 } product ? product : PRODUCT_NAME;

    /// <summary>The version of the program that was started (its informational version without build metadata).</summary>
    public static string Version { get; } = ReadVersion();

    /// <summary>What <see cref="OpenURL"/> hands checked URLs to; hosts replace it (headless runs record instead).</summary>
    internal static IUrlOpener UrlOpener { get; set; } = SystemUrlOpener.Instance;

    /// <summary>When set, <see cref="InternetReachability"/> reports this instead of asking the system.</summary>
    internal static NetworkReachability? ReachabilityOverride { get; set; }

    /// <summary>
    /// Opens an <c>https:</c> or <c>mailto:</c> URL with the system's handler. Anything else, and anything
    /// that does not parse as an absolute URL, is refused with a warning.
    /// </summary>
    /// <returns>True when the URL was handed to an opener that took it.</returns>
    public static bool OpenURL(string? url)
    {
        if (!TryCheckUrl(url, out var uri, out string refusal))
        {
            Debug.LogWarning($"OpenURL refused '{Printable(url)}': {refusal}.");
            return false;
        }
        try
        {
            if (UrlOpener.Open(uri))
                return true;
            Debug.LogWarning($"OpenURL: nothing here opens '{uri.AbsoluteUri}'; ignored.");
        }
        catch (Exception e)
        {
            Debug.LogWarning($"OpenURL could not open '{uri.AbsoluteUri}': {e.Message}.");
        }
        return false;
    }

    /// <summary>Asks the host to end the application after the current frame.</summary>
    public static void Quit()
    {
        if (_quitRequested)
            return;
        _quitRequested = true;
        QuitRequested?.Invoke();
    }

    /// <summary>Tells every <see cref="Quitting"/> listener; one that fails is logged and the rest still run.</summary>
    internal static void RaiseQuitting()
    {
        var handlers = Quitting;
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action)handler)(); }
            catch (Exception e) { Debug.LogError($"A quit handler failed: {e}"); }
        }
    }

    /// <summary>
    /// Set up by the host at start: the <c>--data-dir</c> folder (null for the default) and, optionally,
    /// the URL opener and a fixed network state.
    /// </summary>
    internal static void Configure(string? dataPath, IUrlOpener? urlOpener = null, NetworkReachability? reachability = null)
    {
        lock (_gate)
        {
            _configuredDataPath = dataPath;
            _dataPath = null;
            _deviceId = null;
        }
        UrlOpener = urlOpener ?? SystemUrlOpener.Instance;
        ReachabilityOverride = reachability;
    }

    /// <summary>Back to the state of a fresh process (for hosts that run several times, and tests).</summary>
    internal static void Reset()
    {
        Configure(null);
        lock (_gate)
            _reachabilityKnown = false;
        _quitRequested = false;
        QuitRequested = null;
    }

    /// <summary>The data folder used without <c>--data-dir</c>, following the XDG base directory rules.</summary>
    public static string DefaultDataPath()
    {
        // XDG says a relative value is invalid and must be ignored.
        string? dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
            return Path.Combine(dataHome, PRODUCT_NAME);
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), PRODUCT_NAME);
        string? home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", PRODUCT_NAME);
    }

    // Never another folder than the one asked for: a stand-in would show the player someone else's progress.
    // The command line checks the folder before a host starts; here a problem is only logged, and the
    // files that cannot be written say so themselves.
    private static string ResolveDataPath()
    {
        string choice = string.IsNullOrWhiteSpace(_configuredDataPath) ? DefaultDataPath() : _configuredDataPath;
        if (DataFolder.Prepare(choice, mustWrite: false) is string problem)
            Debug.LogError($"Data folder problem: {problem}.");
        try
        {
            return Path.TrimEndingDirectorySeparator(Path.GetFullPath(choice));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return choice;
        }
    }

    private static bool TryCheckUrl(string? url, [NotNullWhen(true)] out Uri? uri, out string refusal)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url))
        {
            refusal = "the URL is empty";
            return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed))
        {
            refusal = "not an absolute URL";
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeHttps && parsed.Scheme != Uri.UriSchemeMailto)
        {
            refusal = $"the scheme '{parsed.Scheme}' is not allowed (only https and mailto)";
            return false;
        }
        if (string.IsNullOrEmpty(parsed.Host))
        {
            refusal = parsed.Scheme == Uri.UriSchemeMailto ? "no recipient" : "no host";
            return false;
        }
        uri = parsed;
        refusal = "";
        return true;
    }

    // Refused URLs come from anywhere; keep them to one short log line.
    private static string Printable(string? url)
    {
        if (url is null)
            return "null";
        var clean = new string(url.Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return clean.Length <= 200 ? clean : clean[..200] + "…";
    }

    private static string ReadVersion()
    {
        var entry = Assembly.GetEntryAssembly();
        string? version = entry?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? entry?.GetName().Version?.ToString(3);
        if (string.IsNullOrEmpty(version))
            return "0.0.0";
        int metadata = version.IndexOf('+');
        return metadata >= 0 ? version[..metadata] : version;
    }
}
