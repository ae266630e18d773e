using System.Collections;
using System.Text.Json.Nodes;
using Pairloom.Engine;
using Pairloom.Progress;

namespace Pairloom.Content;

public sealed partial class ObjectLoader
{
    /// <summary>Instances made per pre-spawned template: one pair and a spare.</summary>
    private const int PRE_SPAWN_COPIES = 3;

    /// <summary>What an objects-per-frame of −1 stands for: in practice, everything at once.</summary>
    private const int ALL_PER_LOOP = 1000;

    /// <summary>How far past the start index pool warming looks for templates not yet warmed.</summary>
    private const int WARM_SCAN_END = 10000;

    private readonly GameObject[] _preSpawned = new GameObject[PRE_SPAWN_COPIES];

    /// <summary>Starts warming the pool with up to <paramref name="_templateWillSpawn"/> templates not yet warmed, from the start index on.</summary>
    public void PreSpawnTemplatesByStartIndex(List<ObjectTemplate> templates, List<bool> flags, int currentStartIdx, int objectPerLoop, int _templateWillSpawn) =>
        StartRoutine(SpawnTemplatesAsync(templates, flags, currentStartIdx, objectPerLoop, _templateWillSpawn));

    /// <summary>
    /// Warms the pool: from <paramref name="currentStartIdx"/> on (wrapping round the list), each template whose flag
    /// is still false is flagged and pre-spawned, until <paramref name="_templateWillSpawn"/> have been; one frame
    /// passes after every <paramref name="objectPerLoop"/> of them (−1: a thousand).
    /// </summary>
    private IEnumerator SpawnTemplatesAsync(List<ObjectTemplate> templates, List<bool> flags, int currentStartIdx, int objectPerLoop, int _templateWillSpawn)
    {
        int remaining = Math.Min(templates.Count, _templateWillSpawn);
        int perLoop = objectPerLoop == -1 ? ALL_PER_LOOP : Math.Max(1, objectPerLoop);
        Debug.Log("currentStartIdx: " + currentStartIdx);
        if (templates.Count == 0) yield break;

        int sinceWait = 0;
        for (int i = currentStartIdx; i < WARM_SCAN_END; i++)
        {
            int k = Wrap(i, templates.Count);
            if (flags[k]) continue;
            if (remaining <= 0) yield break;
            flags[k] = true;
            PreSpawnTemplate(templates[k]);
            remaining--;
            if (++sinceWait < perLoop) continue;
            sinceWait = 0;
            yield return null;
        }
    }

    /// <summary>Leaves at least three idle instances of <paramref name="template"/> in the pool.</summary>
    private void PreSpawnTemplate(ObjectTemplate template)
    {
        var pool = GPoolManager.I;
        for (int i = 0; i < PRE_SPAWN_COPIES; i++)
        {
            var instance = pool.Spawn(template)!;
            instance.Transform.Position = SpawnPosition;
            _preSpawned[i] = instance;
        }
        foreach (var instance in _preSpawned) pool.Despawn(instance);
        Array.Clear(_preSpawned);
    }

    /// <summary>
    /// Warms the pool with the template of every object of the saved level, one object a frame, by the rule the
    /// level used to choose them (the new pack first when it is one of exactly eight, then the ordinary catalogue
    /// from the start index on).
    /// </summary>
    private IEnumerator C_PreSpawnSavedLevel()
    {
        if (!GameData.HasSaveGame()) yield break;
        var saved = ParseSavedObjects(GameData.GetGameData());
        int startIndex = GameData.GetCurrentStartIndex();
        foreach (var entry in saved)
        {
            PreSpawnSavedObject(PairIndex(entry), startIndex);
            yield return null;
        }
    }

    private void PreSpawnSavedObject(int i, int startIndex)
    {
        if (i < 0)
        {
            Debug.LogWarning($"A saved object has the pair index {i}; it is not pre-spawned.");
            return;
        }
        bool newPack = tempTemplates.Count == NEW_PACK_SIZE;
        if (newPack && i < NEW_PACK_SIZE)
        {
            PreSpawnTemplate(tempTemplates[i]);
            return;
        }
        if (templates.Count == 0) return;
        int k = i + startIndex - (newPack ? NEW_PACK_SIZE : 0);
        PreSpawnTemplate(templates[Wrap(k, templates.Count)]);
        templatesSpawnFlags[Wrap(k, templatesSpawnFlags.Count)] = true;
    }

    /// <summary>The saved objects, or none when the document cannot be restored (the press of play reports it, once).</summary>
    private static JsonArray ParseSavedObjects(string text) =>
        Pairloom.Puzzle.SavedLevelDocument.Read(text, out _, wholePairs: false)?["dragableObjs"] as JsonArray ?? [];

    // A missing or non-numeric index reads as 0, as the restore reads it.
    private static int PairIndex(JsonNode? entry)
    {
        if (entry is not JsonObject o || o["index"] is not JsonValue v) return 0;
        if (v.TryGetValue(out int i)) return i;
        return v.TryGetValue(out double d) && double.IsFinite(d) ? (int)Math.Clamp(d, int.MinValue, int.MaxValue) : 0;
    }

    // Start indices and pair indices only grow, but an edited store could hold a negative one.
    private static int Wrap(int i, int count) => ((i % count) + count) % count;
}
