namespace Pairloom.App.Autoplay;

/// <summary>What the bot saw of one level attempt, and the stored values after it.</summary>
public sealed record LevelResult(int Level, int Pairs, bool Cleared, float Seconds, int Stars, bool TimeUp)
{
    /// <summary>The attempt ended on the fail popup.</summary>
    public bool Failed { get; init; }

    /// <summary>How each continue after time up was paid: "coins" or "video".</summary>
    public IReadOnlyList<string> Continues { get; init; } = [];

    /// <summary>The star multiplier claimed (1 for a plain claim); null when its popup did not show.</summary>
    public int? Multiplier { get; init; }

    /// <summary>The popups opened during the attempt and its end, in order.</summary>
    public IReadOnlyList<string> Popups { get; init; } = [];

    public int Coins { get; init; }
    public int StarChest { get; init; }
    public int Pack { get; init; }

    /// <summary>The level was rebuilt from the saved level in progress; <see cref="Pairs"/> are the pairs found on it.</summary>
    public bool Restored { get; init; }

    /// <summary>Butterfly pairs that flew away during the level.</summary>
    public int Butterflies { get; init; }

    /// <summary>The bot left the level half-way, as asked, sending the app to the background and quitting.</summary>
    public bool Quit { get; init; }

    /// <summary>With <see cref="Quit"/>: a level in progress was saved on the way out (never on the tutorial).</summary>
    public bool Saved { get; init; }

    /// <summary>Interstitials shown while the level was played and at its end.</summary>
    public int Interstitials { get; init; }

    /// <summary>Rewarded videos watched to the end in that time.</summary>
    public int Videos { get; init; }
}
