/*
 * Builds CustomLevel trees from short JSON texts and checks the object count and time a level
 * receives. GetCustomLevel walks from the root to the node that answers, and that node picks a
 * list entry by the level's index under its own condition, wrapped round the list length. The
 * remaining tests cover dropped children, unusable definitions, number reading and the printed
 * description.
 */
using System.Text.Json;
using Pairloom.Content;
using Pairloom.Engine;

namespace Pairloom.Game.Tests.Content;

/// <summary>How a custom level definition is built from JSON and which node answers for a level.</summary>
public sealed class CustomLevelTests
{
    // A root with two counts and one time; from level 50 a child; inside it every 10th level.
    private const string ILLUSTRATIVE =
        """{ "count": [40, 50], "time": [300], "from50": { "count": [60, 70], "time": [400, 500], "%10": { "count": [90], "time": [600] } } }""";

    /// <summary>
    /// Returns null for an unusable definition. The document is disposed on return, so the tree
    /// must hold its own values and not refer back to JSON elements.
    /// </summary>
    private static CustomLevel? Build(string json, string key = CustomLevel.RootCustomLevelKey)
    {
        using var document = JsonDocument.Parse(json);
        return CustomLevel.CreateCustomLevelFromJson(key, document.RootElement);
    }

    /// <summary>
    /// At level 60 the %10 child is reached through from50; its index is 60 / 10 - 1 = 5, and 5 mod
    /// 1 = 0 picks the only entries, 90 and 600.
    /// </summary>
    [Theory]
    [InlineData(2, 40, 300)]   // root: the level itself is the index, 2 mod 2 = 0
    [InlineData(35, 50, 300)]  // no child matches: 35 mod 2 = 1
    [InlineData(50, 90, 600)]  // from50 and then its %10 child
    [InlineData(51, 70, 500)]  // from50 at position 1
    [InlineData(55, 70, 500)]  // from50 at position 5 mod 2 = 1; %10 does not match
    [InlineData(60, 90, 600)]  // the grandchild's single entries
    public void The_deepest_first_matching_node_gives_count_and_time(int level, int count, int time)
    {
        var root = Build(ILLUSTRATIVE)!;
        var node = root.GetCustomLevel(level);

        Assert.Equal(count, node.GetObjectCountByLevel(level));
        Assert.Equal(time, node.GetTimeByLevel(level));
    }

    [Fact]
    public void The_search_follows_the_first_matching_child_and_never_backtracks()
    {
        // "odd" matches level 61 first; its own child does not, so "from50" is never tried.
        var root = Build("""{ "odd": { "count": [1], "time": [2], "%7": { "count": [3], "time": [4] } }, "from50": { "count": [5], "time": [6] } }""")!;

        // 61 is odd but not a multiple of 7, so the search stops at "odd" although 61 is also
        // above 50. 62 is even and reaches "from50".
        Assert.Equal(1, root.GetCustomLevel(61).GetObjectCountByLevel(61));
        Assert.Equal(5, root.GetCustomLevel(62).GetObjectCountByLevel(62));
        // Level 2 is neither odd nor at least 50, so the root itself answers.
        Assert.Same(root, root.GetCustomLevel(2));
    }

    /// <summary>
    /// Counts are checked before times: the bare 7 has neither list and is reported for
    /// ObjectCount. In the third case a valid %10 grandchild goes with its rejected parent.
    /// </summary>
    [Theory]
    [InlineData("""{ "count": [60] }""", "CustomLevel from50 rejected because ArrayTimes is empty")]
    [InlineData("""{ "time": [400] }""", "CustomLevel from50 rejected because ObjectCount is empty")]
    [InlineData("""{ "count": [60], "time": [], "%10": { "count": [90], "time": [600] } }""", "CustomLevel from50 rejected because ArrayTimes is empty")]
    [InlineData("7", "CustomLevel from50 rejected because ObjectCount is empty")]
    public void A_child_without_counts_or_times_is_dropped_with_its_subtree(string child, string logLine)
    {
        Debug.ClearHistory();
        var root = Build($$"""{ "count": [40, 50], "time": [300], "from50": {{child}} }""")!;

        Assert.Empty(root.subCustomLevels);
        // The root answers instead: 55 mod 2 = 1 picks 50, and level 60 gets 300, not the
        // grandchild's 600.
        Assert.Equal(50, root.GetCustomLevel(55).GetObjectCountByLevel(55));
        Assert.Equal(300, root.GetCustomLevel(60).GetTimeByLevel(60));
        Assert.Contains(Debug.History, e => e.Message == logLine);
    }

    /// <summary>
    /// The rule that drops a node with empty lists spares the root. An empty list then reads as -1,
    /// with no index taken from a zero length.
    /// </summary>
    [Fact]
    public void The_root_is_kept_even_without_lists_and_reads_minus_one()
    {
        var root = Build("{}")!;

        Assert.Equal(-1, root.GetObjectCountByLevel(5));
        Assert.Equal(-1, root.GetTimeByLevel(5));
    }

    /// <summary>
    /// Halves round to the even neighbour: 30.5 gives 30, 31.5 gives 32 and -2.5 gives -2. Nested
    /// arrays are flattened, and empty pieces between separators are skipped.
    /// </summary>
    [Theory]
    [InlineData("[40, 50]", "40,50")]
    [InlineData("\"40;50\"", "40,50")]
    [InlineData("\"40, 50 ,60\"", "40,50,60")]
    [InlineData("\"1/2?3:4!5@6#7$8%9^10&11*12|13\\\\14\"", "1,2,3,4,5,6,7,8,9,10,11,12,13,14")]
    [InlineData("\"(1){2}[3]\"", "1,2,3")]
    [InlineData("[[1, 2], [3]]", "1,2,3")]
    [InlineData("45", "45")]
    [InlineData("[30.5, 31.5, -2.5, 2.4999]", "30,32,-2,2")]
    [InlineData("\"1e2\"", "100")]
    [InlineData("[]", "")]
    [InlineData("\";;  ;\"", "")]
    public void Any_json_value_is_read_as_a_list_of_rounded_numbers(string countJson, string expected)
    {
        var root = Build($$"""{ "count": {{countJson}} }""")!;

        Assert.Equal(expected, string.Join(",", root.ObjectCounts));
    }

    /// <summary>
    /// A space alone does not separate numbers, so "300 400" is one bad entry. In the last case the
    /// number is too large for an int, and though it sits in a grandchild it voids the whole tree,
    /// whereas an empty list costs only its own node.
    /// </summary>
    [Theory]
    [InlineData("""{ "count": [40, "x"] }""")]
    [InlineData("""{ "count": [40], "time": "300 400" }""")]
    [InlineData("""{ "count": true }""")]
    [InlineData("""{ "odd": { "count": [1], "time": [2], "%3": { "count": [99999999999] } } }""")]
    public void A_list_entry_that_is_not_a_number_makes_the_whole_definition_unusable(string json)
    {
        Debug.ClearHistory();

        // Failure comes back as null with a warning, not as an exception, so callers have to check
        // for null.
        Assert.Null(Build(json));
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Warning && e.Message.StartsWith("CustomLevel cannot be used"));
    }

    [Fact]
    public void The_description_lists_conditions_list_lengths_and_children()
    {
        var root = Build(ILLUSTRATIVE)!;

        // A child's text is followed by an extra line break, which is why two breaks come after
        // the inner endSubLevel.
        Assert.Equal(
            "CustomLevelCondition_True, ObjectCount: 2, Time: 1, subCustomLevels: 1\nsubLevel: (\n"
            + "CustomLevelCondition_From 50, ObjectCount: 2, Time: 2, subCustomLevels: 1\nsubLevel: (\n"
            + "CustomLevelCondition_Divisible 10, ObjectCount: 1, Time: 1, subCustomLevels: 0\n"
            + "\nendSubLevel)\n\n"
            + "\nendSubLevel)\n",
            root.ToString());
    }
}
