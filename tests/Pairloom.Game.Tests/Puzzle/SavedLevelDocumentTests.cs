/*
 * Stores a damaged level text, boots a board over it and presses play, then checks the log, the
 * copy set aside and the new pile. The helpers build well-formed texts into which a case puts its
 * defect, and the expected reason ties the refusal to that defect and not to some other rule.
 */
using System.Globalization;
using System.Text;
using Pairloom.Engine;
using Pairloom.Progress;

namespace Pairloom.Game.Tests.Puzzle;

/// <summary>A stored level that cannot be rebuilt safely is refused whole: logged once, kept aside, and the level poured afresh.</summary>
public class SavedLevelDocumentTests
{
    /// <summary>
    /// Two copies make up the whole pair 3; a third copy is what the "pair 3 has 3 objects" case
    /// relies on.
    /// </summary>
    private const string GOOD_ENTRY = "{\"posx\":0,\"posy\":1,\"posz\":2,\"rotx\":0,\"roty\":0,\"rotz\":0,\"index\":3,\"isButterfly\":false,\"fromSpecificPack\":false,\"fromSpecificPackIndex\":-1,\"isHold\":false}";

    private static string Document(string entries, string clock = "\"remainTime\":50,\"maxTime\":60") =>
        "{" + clock + ",\"starCount\":2,\"videoReviveCount\":0,\"dragableObjs\":[" + entries + "]}";

    /// <summary>
    /// Halving the position gives indexes 0, 0, 1, 1 and so on, so 1300 entries form 650 whole
    /// pairs and are refused for their number, not for a broken pair.
    /// </summary>
    private static string Many(int count) =>
        string.Join(",", Enumerable.Range(0, count).Select(i => GOOD_ENTRY.Replace("\"index\":3", "\"index\":" + (i / 2).ToString(CultureInfo.InvariantCulture))));

    /// <summary>
    /// 1e39 fits a double but exceeds the float maximum of about 3.4e38, while 1e400 exceeds a
    /// double too, hence two different reasons. The 20,000 entries, over 150 characters each, come
    /// to about 3 million characters and must be refused for length before their count is reported.
    /// </summary>
    public static TheoryData<string, string> BadDocuments => new()
    {
        { Document(GOOD_ENTRY + "," + GOOD_ENTRY).Replace("\"starCount\":2", "\"starCount\":2,\"starCount\":3"), "Duplicate" },
        { Document(GOOD_ENTRY + "," + GOOD_ENTRY.Replace("\"rotx\":0", "\"rotx\":1e39")), "\"rotx\" is 1E+39" },
        { Document(GOOD_ENTRY + "," + GOOD_ENTRY.Replace("\"posz\":2", "\"posz\":1e400")), "\"posz\" is not a finite number" },
        { Document(GOOD_ENTRY + "," + GOOD_ENTRY, "\"remainTime\":-5,\"maxTime\":60"), "\"remainTime\" is -5" },
        { Document(Many(20_000)), "characters long" },
        { Document(Many(1300)), "holds 1300 objects" },
        { Document(GOOD_ENTRY + "," + GOOD_ENTRY + "," + GOOD_ENTRY), "pair 3 has 3 objects" },
        { "{\"remainTime\": 5", "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void A_refused_document_is_logged_once_kept_aside_and_the_level_starts_afresh(string text, string reason)
    {
        // Stored before the scene is built: the start-up pre-spawn reads it too, and must neither throw nor report it.
        using var board = new Board(levelCounter: 1, beforeBoot: () => GameData.SaveGame(text));
        // From here on the history holds only what the play press logs, which the single warning
        // below depends on.
        Debug.ClearHistory();
        board.PressPlay();

        var warnings = Debug.History.Where(e => e.Message.Contains("saved level cannot be restored")).ToList();
        Assert.Single(warnings);
        Assert.Contains(reason, warnings[0].Message);
        Assert.False(GameData.HasSaveGame(), "the refused document is removed");
        var kept = Directory.GetFiles(Application.PersistentDataPath, "gameData.rejected-*.json");
        Assert.Equal(text, File.ReadAllText(Assert.Single(kept), Encoding.UTF8));
        // A fresh pour: every pair of the level, each kind twice.
        Assert.Equal(2 * Pairloom.Content.LevelManager.GetObjectCountByLevel(2), Board.Objects.Count);
        Assert.All(Board.Objects.GroupBy(o => o.Index), g => Assert.Equal(2, g.Count()));
    }
}
