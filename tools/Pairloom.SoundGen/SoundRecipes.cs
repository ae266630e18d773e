namespace Pairloom.Tools.SoundGen;

/// <summary>
/// Every clip the game plays, each scored as a short piece for the instruments in <see cref="Instruments"/>.
/// The scores are split by where the game plays them.
/// </summary>
public static partial class SoundRecipes
{
    /// <summary>All clips, in the order they are written.</summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new("Button2", Button2),
        new("ui_decline", UiDecline),
        new("Correct", Correct),
        new("create_bonus", CreateBonus),
        new("icon_drop_1", IconDrop),
        new("Touch", Touch),
        new("Appear_01", Appear),
        new("Clock", Clock),
        new("ClockEnd", ClockEnd),
        new("activate_bonus", ActivateBonus),
        new("Coin Fountain", CoinFountain),
        new("Put", Put),
        new("Counter_one_shot", CounterOneShot),
        new("Sound -008", MultiplierOpen),
        new("Sound -009", MultiplierCount),
        new("Decide", Decide),
        new("Achievement 2", Achievement),
        new("Win Orchestral", WinOrchestral),
        new("GameOver", GameOver),
        new("Update Cut", UpdateCut),
        new("Lose Orchestral", LoseOrchestral),
    ];
}
