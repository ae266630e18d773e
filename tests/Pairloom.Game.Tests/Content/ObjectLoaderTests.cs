/*
 * Checks the object loader on a headless host with the shipped template folders. A test stores
 * progress, pack count, start index or a saved level first, then reads ObjectLoader.I, whose first
 * access builds the lists from what is stored. Kinds of an unmerged new pack wait in
 * TempTemplates, the rest sit in Templates, and TemplatesSpawnFlags marks by position which of
 * them have been warmed. Warming puts idle objects into GPoolManager and can spread over frames,
 * so those tests step the host before they look at pools and flags.
 */
using System.Text.Json.Nodes;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Progress;

namespace Pairloom.Game.Tests.Content;

/// <summary>The catalogue over the shipped template folders: how it is built, grows, merges and warms the pool.</summary>
public sealed class ObjectLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so the stored progress and the loader of
    /// one case do not reach the next.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static IReadOnlyList<ObjectTemplate> Folder(string name) => Resources.LoadAll<ObjectTemplate>(name);

    /// <summary>
    /// Takes folder names parted by single spaces and joins their templates in that order. Repeats
    /// are kept, so an expected list can hold a pack twice.
    /// </summary>
    private static List<ObjectTemplate> Folders(string names) => [.. names.Split(' ').SelectMany(Folder)];

    // Compared by name, so a failure reads as a list of kinds.
    private static string[] Names(IEnumerable<ObjectTemplate> templates) => [.. templates.Select(t => t.Name)];

    /// <summary>
    /// Matches the template by reference, so another template with the same name would not count.
    /// Null means no pool has been made for it.
    /// </summary>
    private static GPoolManager.ObjectPool? PoolOf(ObjectTemplate template) =>
        GPoolManager.I.Pools.FirstOrDefault(p => ReferenceEquals(p.Template, template));

    /// <summary>
    /// A missing pool fails the pattern as well, so a template without a pool counts as not warmed.
    /// </summary>
    private static bool Warmed(ObjectTemplate template) => PoolOf(template) is { IdleCount: >= 3, SpawnedCount: 0 };

    /// <summary>
    /// Stores a small saved level with one entry per object, so the two objects of a pair share an
    /// index: 0, 0, 3, 3 is four objects of two kinds. It must run before the first use of
    /// ObjectLoader.I, which starts the warming.
    /// </summary>
    private static void SaveLevel(params int[] pairIndices)
    {
        var objects = new JsonArray([.. pairIndices.Select(i => (JsonNode)new JsonObject { ["posx"] = 0, ["index"] = i })]);
        GameData.SaveGame(new JsonObject { ["remainTime"] = 100, ["dragableObjs"] = objects }.ToJsonString());
    }

    [Theory]
    [InlineData(0, null, "Pack00", "")]
    [InlineData(0, 3, "Pack00 Pack01 Pack02 A", "Pack03")]
    [InlineData(30, null, "Pack00 Pack01 Pack02 A Pack03 Pack04 B Pack05 Pack06 C Pack07 Pack08 Pack09 D Pack10 Pack11", "Pack12")]
    public void Start_up_builds_the_lists_from_the_stored_progress(int level, int? totalPack, string ordinary, string newPack)
    {
        PlayerPrefs.SetInt("level", level);
        // With null the key stays unset, which is a different case from a stored 0. A stored 3
        // gives Pack00 to Pack02 as ordinary packs, with folder A behind Pack02, and leaves Pack03
        // as the new one.
        if (totalPack is int t) PlayerPrefs.SetInt(NewPackController.totalPackUnlockKey, t);

        var loader = ObjectLoader.I;

        // An existing player with no pack count gets the migration's twelve packs before the lists are read.
        Assert.Equal(Names(Folders(ordinary)), Names(loader.Templates));
        Assert.Equal(newPack.Length == 0 ? [] : Names(Folder(newPack)), Names(loader.TempTemplates));
        Assert.Equal(Names(Folder("Butterflies")), Names(loader.ButterflyTemplates));
        Assert.Equal(Enumerable.Repeat(false, loader.Templates.Count), loader.TemplatesSpawnFlags);
    }

    [Fact]
    public void Loading_a_pack_again_adds_nothing_but_merging_a_new_pack_appends_even_duplicates()
    {
        var loader = ObjectLoader.I;
        // Loading Pack03 brings in folder A ahead of it. That is why the separate call for A below
        // finds its kinds present and leaves the count alone.
        loader.UpdateTemplates("Pack03");
        int loaded = loader.Templates.Count;
        loader.UpdateTemplates("Pack03");
        loader.UpdateTemplates("A");
        Assert.Equal(loaded, loader.Templates.Count);
        Assert.Equal(Names(Folders("Pack00 A Pack03")), Names(loader.Templates));

        // No new pack is waiting yet and A is already loaded, so the catalogue does not grow;
        // Pack03 just becomes the new pack.
        loader.UpDateTempTemplates("Pack03");
        Assert.Equal(loaded, loader.Templates.Count);
        Assert.Equal(Names(Folder("Pack03")), Names(loader.TempTemplates));

        // The companion folder comes first, then the previous new pack, whose kinds were already in the catalogue.
        loader.UpDateTempTemplates("Pack05");
        // Pack05 brings in its companion B, then pushes the waiting Pack03 into the catalogue.
        // That step does not look for duplicates, so Pack03 now stands there twice.
        Assert.Equal(Names(Folders("Pack00 A Pack03 B Pack03")), Names(loader.Templates));
        Assert.Equal(Names(Folder("Pack05")), Names(loader.TempTemplates));
        // Flags are found by template position, so the two lists must grow together.
        Assert.Equal(loader.Templates.Count, loader.TemplatesSpawnFlags.Count);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void The_new_pack_joins_the_catalogue_from_the_sixth_level_after_its_unlock(int level, bool merged)
    {
        PlayerPrefs.SetInt(NewPackController.totalPackUnlockKey, 1);
        // With the unlock at 14, level 19 is five levels on and the pack still waits; level 20 is
        // six on and it is merged.
        NewPackController.OnPackUnlock(14);
        var loader = ObjectLoader.I;
        // The level is stored after the loader exists, so the merge seen below comes from the
        // explicit call and not from start-up.
        PlayerPrefs.SetInt("level", level);
        Debug.ClearHistory();

        loader.CheckAndMergeTemplatesAndTempTemplates(true);

        Assert.Equal(Names(Folders(merged ? "Pack00 Pack01" : "Pack00")), Names(loader.Templates));
        Assert.Equal(merged ? [] : Names(Folder("Pack01")), Names(loader.TempTemplates));
        Assert.Equal(merged, Debug.History.Any(e => e.Message == "CLEAR"));
        Assert.Equal(loader.Templates.Count, loader.TemplatesSpawnFlags.Count);
    }

    [Fact]
    public void A_saved_level_warms_the_new_pack_first_then_the_catalogue_from_the_start_index_one_object_a_frame()
    {
        PlayerPrefs.SetInt(NewPackController.totalPackUnlockKey, 1);
        PlayerPrefs.SetInt("startIndex", 30);
        SaveLevel([.. Enumerable.Range(0, 21)]);

        var loader = ObjectLoader.I;
        // The first object is warmed during the access above. The other 20 of the 21 need a frame
        // each, hence the 20 frames that follow.
        Assert.Single(GPoolManager.I.Pools);
        _host.RunFrames(20);

        int size = loader.Templates.Count;
        // Saved indices 0 to 7 belong to the eight kinds of the new pack. Index 8 maps to
        // catalogue position 30, index 9 to 31 and index 20 to 42, each taken modulo the catalogue
        // size.
        var expected = Enumerable.Range(8, 13).Select(i => (30 + i - 8) % size).ToHashSet();
        Assert.All(loader.TempTemplates, t => Assert.True(Warmed(t), $"{t.Name} of the new pack is not warmed"));
        Assert.All(expected, k => Assert.True(Warmed(loader.Templates[k]), $"templates[{k}] is not warmed"));
        Assert.Equal(expected, Enumerable.Range(0, size).Where(k => loader.TemplatesSpawnFlags[k]).ToHashSet());
        Assert.Equal(8 + 13, GPoolManager.I.Pools.Count);
        var parked = GPoolManager.I.Transform;
        // Three idle objects for each of 21 pools make 63 children, parked under the pool manager
        // at the spawn position.
        Assert.Equal(3 * (8 + 13), parked.ChildCount);
        Assert.All(Enumerable.Range(0, parked.ChildCount), i => Assert.Equal(ObjectLoader.SpawnPosition, parked.GetChild(i).Position));
    }

    [Fact]
    public void Without_a_new_pack_of_eight_saved_objects_map_straight_from_the_start_index()
    {
        PlayerPrefs.SetInt("startIndex", 98);
        SaveLevel(0, 0, 3, 3);

        var loader = ObjectLoader.I;
        _host.RunFrames(4);

        int size = loader.Templates.Count;
        // No pack is waiting, so nothing is taken off the index: 0 maps to 98 and 3 to 101, modulo
        // the size. The expected positions are sorted because wrapping can put the second before
        // the first.
        Assert.Equal(new[] { 98 % size, 101 % size }.Order(), Enumerable.Range(0, size).Where(k => loader.TemplatesSpawnFlags[k]));
        Assert.Equal(2, GPoolManager.I.Pools.Count);
    }

    [Theory]
    [InlineData("not json {")]
    [InlineData("[1, 2]")]
    [InlineData("{\"dragableObjs\": 7}")]
    public void A_saved_level_that_cannot_be_read_warms_nothing(string text)
    {
        GameData.SaveGame(text);

        // The texts fail in different ways: no JSON, an array at the root, and a number where the
        // object list belongs. Building the catalogue must survive each of them.
        var loader = ObjectLoader.I;
        _host.RunFrames(2);

        Assert.DoesNotContain(true, loader.TemplatesSpawnFlags);
        Assert.Empty(GPoolManager.I.Pools);
        Assert.Equal(Names(Folder("Pack00")), Names(loader.Templates));
    }

    [Fact]
    public void Pool_warming_skips_warmed_templates_wraps_round_and_waits_a_frame_after_each_batch()
    {
        var loader = ObjectLoader.I;
        var templates = Folder("Pack01").Take(6).ToList();
        var flags = new List<bool> { false, false, false, false, false, true };
        Debug.ClearHistory();

        // Starts at 4, warms two per batch and four in total. The first batch takes 4, skips the
        // flagged 5 and wraps to 0; the next frame takes 1 and 2. A skipped template uses up no
        // place in the batch or the total, and 3 stays cold because the total is reached.
        loader.PreSpawnTemplatesByStartIndex(templates, flags, 4, 2, 4);

        Assert.Contains(Debug.History, e => e.Message == "currentStartIdx: 4");
        Assert.Equal([true, false, false, false, true, true], flags);
        _host.Step();
        Assert.Equal([true, true, true, false, true, true], flags);
        _host.RunFrames(3);
        Assert.Equal([true, true, true, false, true, true], flags);
        Assert.Equal(new[] { 4, 0, 1, 2 }.Select(k => templates[k]), GPoolManager.I.Pools.Select(p => p.Template));
        Assert.All(GPoolManager.I.Pools, p => Assert.Equal(3, p.IdleCount));
    }

    [Fact]
    public void Pool_warming_with_minus_one_per_loop_warms_everything_at_once_but_no_more_than_asked()
    {
        var loader = ObjectLoader.I;
        // A copy, so the loader's own flags do not change.
        var flags = new List<bool>(loader.TemplatesSpawnFlags);

        loader.PreSpawnTemplatesByStartIndex(loader.Templates, flags, 95, -1, 12);

        Assert.Equal(12, flags.Count(f => f));
        // Twelve steps from 95 reach position 0 only when the list holds 96 to 106 kinds, so these
        // numbers depend on the size of the shipped Pack00. No frame is run, which shows that the
        // work ends inside the call.
        Assert.True(flags[95] && flags[^1] && flags[0], "warming starts at the start index and wraps round the list");
        Assert.Equal(12, GPoolManager.I.Pools.Count);
    }

    [Fact]
    public void Special_packs_load_in_order_eggs_first_each_with_a_full_level_of_kinds()
    {
        var packs = ObjectLoader.I.SpecialPack.Packs;

        // The order matters: the egg schedule of LevelManager answers with pack index 0, the place
        // Eggs holds here.
        Assert.Equal(["Eggs", "Holiday", "Lanterns", "Sweethearts", "Harvest"], packs.Select(p => p.packName));
        Assert.All(packs, p => Assert.True(p.objectList.Count >= 24, $"{p.packName} holds {p.objectList.Count} kinds"));
        Assert.Equal(Names(Folder("SpecialEggs")), Names(packs[0].objectList));
        Assert.Empty(packs.SelectMany(p => p.objectList).Intersect(ObjectLoader.I.Templates));
    }
}
