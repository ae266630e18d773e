namespace Tolvane.Ads;

/// <summary>
/// The mediation adapter's settings: the ad network's application key per platform. The key is a setting of
/// the installation (the environment variable <see cref="APP_KEY_VARIABLE"/>, else the local network's own
/// key); it is handed to the network and never written to the log.
/// </summary>
public sealed class MediationAdapterConfig : BaseAdapterConfig
{
    public const string APP_KEY_VARIABLE = "PAIRLOOM_ADS_APP_KEY";
    private const string LOCAL_NETWORK_KEY = "pairloom-local";

    /// <summary>One platform's record.</summary>
    public sealed class PlatformConfig
    {
        public string AppId = "";
    }

    public PlatformConfig Android = new() { AppId = KeyFromSettings() };
    public PlatformConfig iOS = new() { AppId = KeyFromSettings() };

    /// <summary>The record this build uses.</summary>
    public PlatformConfig Platform => Android;

    private static string KeyFromSettings()
    {
        string? key = Environment.GetEnvironmentVariable(APP_KEY_VARIABLE);
        return string.IsNullOrWhiteSpace(key) ? LOCAL_NETWORK_KEY : key.Trim();
    }
}
