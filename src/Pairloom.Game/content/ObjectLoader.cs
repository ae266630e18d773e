using System.Numerics;
using Pairloom.Engine;
using Pairloom.Progress;
using Tolvane;

namespace Pairloom.Content;

/// <summary>
/// The catalogue every level's pile is chosen from: the ordinary templates (the base folder, then each unlocked
/// pack and its companion folder, only ever appended), the newest pack kept apart while it still leads every pile,
/// the butterfly kinds and the special packs. Built at creation from the player's unlocked packs; it also warms
/// the object pool so that a saved level comes back without a stall.
/// </summary>
public sealed partial class ObjectLoader : SingletonMono<ObjectLoader>
{
    public const string BASE_FOLDER = "Pack00";
    public const string BUTTERFLY_FOLDER = "Butterflies";

    /// <summary>The size of a new pack; only a new pack of exactly this many leads the piles.</summary>
    public const int NEW_PACK_SIZE = 8;

    /// <summary>Packs that bring extra kinds straight into the ordinary catalogue whenever they are loaded.</summary>
    public static readonly IReadOnlyDictionary<string, string> CompanionFolders = new Dictionary<string, string>
    {
        ["Pack03"] = "A",
        ["Pack05"] = "B",
        ["Pack07"] = "C",
        ["Pack10"] = "D",
    };

    /// <summary>Where pre-spawned instances are parked before they go back to the pool, far from the play area.</summary>
    public static readonly Vector3 SpawnPosition = new(1000, 0, 0);

    private List<ObjectTemplate> templates = null!;
    private List<bool> templatesSpawnFlags = null!;
    private List<ObjectTemplate> tempTemplates = null!;
    private List<ObjectTemplate> butterflyTemplates = null!;
    private SpecialPack _specialPack = null!;

    /// <summary>The ordinary catalogue; levels take kinds from it by position, from the player's start index on.</summary>
    public List<ObjectTemplate> Templates => templates;

    /// <summary>One flag per entry of <see cref="Templates"/>: whether the pool has been warmed with it.</summary>
    public List<bool> TemplatesSpawnFlags => templatesSpawnFlags;

    /// <summary>The newest pack, kept apart while it supplies the first kinds of every level.</summary>
    public List<ObjectTemplate> TempTemplates => tempTemplates;

    public List<ObjectTemplate> ButterflyTemplates => butterflyTemplates;

    /// <summary>The packs of special and egg levels.</summary>
    public SpecialPack SpecialPack => _specialPack;

    protected override void Awake()
    {
        templates = new();
        templatesSpawnFlags = new();
        tempTemplates = new();
        butterflyTemplates = new();
        _specialPack = SpecialPack.Load();

        // The unlocked-pack count is read below; an existing player's must exist before that.
        NewPackController.UpdateNewPackForOldUser();
        UpdateTemplates(BASE_FOLDER);
        butterflyTemplates.AddRange(Resources.LoadAll<ObjectTemplate>(BUTTERFLY_FOLDER));
        LoadUnlockedPacks();
        StartRoutine(C_PreSpawnSavedLevel());
    }

    /// <summary>Adds the pack's companion folder, if any, then each template of the pack not yet in the catalogue.</summary>
    public void UpdateTemplates(string packName)
    {
        AddCompanionFolder(packName);
        foreach (var template in Resources.LoadAll<ObjectTemplate>(packName))
        {
            if (!templates.Contains(template)) AddTemplate(template);
        }
    }

    /// <summary>
    /// Makes <paramref name="packName"/> the new pack: its companion folder joins the catalogue, the previous new pack
    /// (if any) joins it whole, and the pack's own templates are kept apart.
    /// </summary>
    public void UpDateTempTemplates(string packName)
    {
        AddCompanionFolder(packName);
        MergeTempTemplates();
        tempTemplates.AddRange(Resources.LoadAll<ObjectTemplate>(packName));
    }

    /// <summary>
    /// At every level start: once the new pack is no longer needed apart (a few levels after its unlock), it joins
    /// the ordinary catalogue. The argument is not used.
    /// </summary>
    public void CheckAndMergeTemplatesAndTempTemplates(bool canCheckMergeEventObjects)
    {
        if (tempTemplates.Count == 0 || NewPackController.NeedPackObjectInLevel(GameData.GetCurrentLevel())) return;
        MergeTempTemplates();
        Debug.Log("CLEAR");
    }

    private void LoadUnlockedPacks()
    {
        var names = NewPackController.packNames;
        int total = NewPackController.GetTotalPackUnlocked();
        if (total < 0 || total > names.Count)
        {
            Debug.LogWarning($"The stored pack count {total} is outside 0 to {names.Count}; loading {Math.Clamp(total, 0, names.Count)} packs.");
            total = Math.Clamp(total, 0, names.Count);
        }
        for (int i = 0; i < total - 1; i++) UpdateTemplates(names[i]);
        if (total > 0) UpDateTempTemplates(names[total - 1]);
    }

    private void AddCompanionFolder(string packName)
    {
        if (CompanionFolders.TryGetValue(packName, out var companion)) UpdateTemplates(companion);
    }

    // Duplicates are kept: the merged pack's kinds take new positions even if some were already there.
    private void MergeTempTemplates()
    {
        foreach (var template in tempTemplates) AddTemplate(template);
        tempTemplates.Clear();
    }

    private void AddTemplate(ObjectTemplate template)
    {
        templates.Add(template);
        templatesSpawnFlags.Add(false);
    }
}
