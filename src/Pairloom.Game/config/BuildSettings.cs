namespace Pairloom.Config;

/// <summary>
/// Values fixed by the build rather than tuned remotely: where players write to, and the store page that
/// rating opens. Kept together so a release changes them in one place.
/// </summary>
public static class BuildSettings
{
    /// <summary>The feedback e-mail's recipient.</summary>
    public const string SUPPORT_EMAIL = "support@pairloom.example";

    /// <summary>The app's own identifier in the stores.</summary>
    public const string PACKAGE_IDENTIFIER = "com.pairloom.game";

    /// <summary>The store's product page; "{0}" stands for <see cref="PACKAGE_IDENTIFIER"/>.</summary>
    public const string STORE_URL_PATTERN = "https://store.pairloom.example/app/{0}";
}
