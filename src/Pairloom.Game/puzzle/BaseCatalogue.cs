using Pairloom.Engine;

namespace Pairloom.Puzzle;

/// <summary>
/// The catalogue of a player who has unlocked no pack: the base kinds of "Pack00" and nothing else (no new
/// pack, no butterflies, no special packs). The scene uses it until the full catalogue with its packs is in.
/// </summary>
public sealed class BaseCatalogue : IObjectCatalogue
{
    public const string BASE_FOLDER = "Pack00";

    private readonly List<ITemplate> _templates;

    public BaseCatalogue()
    {
        _templates = [.. Resources.LoadAll<ObjectTemplate>(BASE_FOLDER)];
        if (_templates.Count == 0) Debug.LogError($"No object templates in Resources/{BASE_FOLDER}: levels will be empty.");
    }

    public IReadOnlyList<ITemplate> Templates => _templates;
    public IReadOnlyList<ITemplate> TempTemplates => [];
    public IReadOnlyList<ITemplate> ButterflyTemplates => [];
    public int SpecialPackCount => 0;

    public IReadOnlyList<ITemplate> SpecialPackObjects(int index) => [];

    public void CheckAndMergeTemplatesAndTempTemplates(bool canCheckMergeEventObjects) { }
}
