using Pairloom.Engine;

namespace Pairloom.Puzzle;

/// <summary>
/// The template lists a level's pile is chosen from, as the level controller reads them: the ordinary
/// catalogue, the newest pack kept apart, the butterfly kinds and the special packs of special and egg levels.
/// </summary>
public interface IObjectCatalogue
{
    /// <summary>The ordinary catalogue; levels take their kinds from it by position from the start index on.</summary>
    IReadOnlyList<ITemplate> Templates { get; }

    /// <summary>The newest pack's kinds while they still lead every pile; the pile treats them so only when there are exactly 8.</summary>
    IReadOnlyList<ITemplate> TempTemplates { get; }

    IReadOnlyList<ITemplate> ButterflyTemplates { get; }

    /// <summary>How many special packs there are (pack 0 serves egg levels).</summary>
    int SpecialPackCount { get; }

    /// <summary>The kinds of special pack <paramref name="index"/>, 0 ≤ index &lt; <see cref="SpecialPackCount"/>.</summary>
    IReadOnlyList<ITemplate> SpecialPackObjects(int index);

    /// <summary>At every level start: the newest pack joins the ordinary catalogue once it is no longer needed apart.</summary>
    void CheckAndMergeTemplatesAndTempTemplates(bool canCheckMergeEventObjects);
}
