using System.Runtime.InteropServices;

namespace Pairloom.Engine;

/// <summary>Facts about the device the game runs on, as a player's support e-mail reports them.</summary>
public static class SystemInfo
{
    private const string FIRMWARE_PRODUCT_NAME = "/sys/class/dmi/id/product_name";

    private static readonly Dictionary<string, SystemLanguage> Languages = new(StringComparer.Ordinal)
    {
        ["af"] = SystemLanguage.Afrikaans,
        ["ar"] = SystemLanguage.Arabic,
        ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian,
        ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["no"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["sh"] = SystemLanguage.SerboCroatian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
        ["hi"] = SystemLanguage.Hindi,
    };

    /// <summary>The machine's model: the firmware's product name where the system shows it, else the processor architecture.</summary>
    public static string DeviceModel { get; } = ReadModel();

    /// <summary>The operating system's own description, with its version.</summary>
    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The user interface's language, from the locale settings the desktop session passes on.</summary>
    public static SystemLanguage SystemLanguage =>
        LanguageOf(FirstSet("LC_ALL", "LC_MESSAGES", "LANG") ?? "");

    /// <summary>
    /// The language of a POSIX locale name ("fr_CA.UTF-8", "zh_TW", "C"); Chinese is told apart by region or
    /// script, as the simplified and traditional forms are separate languages here.
    /// </summary>
    public static SystemLanguage LanguageOf(string locale)
    {
        string name = locale.Split('.', '@')[0].Replace('-', '_');
        string[] parts = name.Split('_');
        string code = parts[0].ToLowerInvariant();
        if (code == "zh")
        {
            string region = parts.Length > 1 ? parts[1].ToUpperInvariant() : "";
            return region is "TW" or "HK" or "MO" or "HANT" ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        }
        return Languages.GetValueOrDefault(code, SystemLanguage.Unknown);
    }

    private static string? FirstSet(params string[] names)
    {
        foreach (string name in names)
            if (Environment.GetEnvironmentVariable(name) is { Length: > 0 } value)
                return value;
        return null;
    }

    private static string ReadModel()
    {
        try
        {
            if (File.Exists(FIRMWARE_PRODUCT_NAME))
            {
                string name = File.ReadAllText(FIRMWARE_PRODUCT_NAME).Trim();
                if (name.Length > 0 && name.Length <= 100 && !name.Any(char.IsControl))
                    return name;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Some systems keep the firmware's tables from ordinary users: fall back to the architecture.
        }
        return RuntimeInformation.OSArchitecture.ToString();
    }
}
