namespace Pairloom.App.Autoplay;

/// <summary>What the bot saw of one level.</summary>
public sealed record LevelResult(int Level, int Pairs, bool Cleared, float Seconds, int Stars, bool TimeUp)
{
    /// <summary>The level was rebuilt from the saved level in progress; <see cref="Pairs"/> are the pairs found on it.</summary>
    public bool Restored { get; init; }

    /// <summary>Butterfly pairs that flew away during the level.</summary>
    public int Butterflies { get; init; }

    /// <summary>The bot left the level half-way, as asked, sending the app to the background and quitting.</summary>
    public bool Quit { get; init; }

    /// <summary>With <see cref="Quit"/>: a level in progress was saved on the way out (never on the tutorial).</summary>
    public bool Saved { get; init; }
}
