using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Progress;
using Tolvane.Analytics;

namespace Pairloom.Puzzle;

public sealed partial class GameManager
{
    /// <summary>Saves the level when it can be resumed: started, not over, poured, not the tutorial, time left.</summary>
    public void CheckAndSaveGame()
    {
        if (!isStarted || isComplete || isSpawning || currentLevel <= 0) return;
        if (ClockController?.IsTimeUp ?? false) return;
        UpdateGameData();
    }

    /// <summary>Writes the board as the in-progress document: the clock, the stars, and every object of the list in order.</summary>
    public void UpdateGameData()
    {
        currentGameData = new JsonObject
        {
            ["remainTime"] = ClockController?.RemainTime ?? 0f,
            ["maxTime"] = ClockController?.MAXTime ?? 0f,
            ["starCount"] = Hud?.StarCount ?? 0,
            ["videoReviveCount"] = videoReviveCount,
        };
        JsonArray? entries = null;
        foreach (var drag in dragableObjects)
        {
            if (drag == null) continue;
            if (entries == null)
            {
                entries = new JsonArray();
                currentGameData["dragableObjs"] = entries;
            }
            entries.Add(SavedEntry(drag));
        }
        SaveGame();
    }

    public void SaveGame() => GameData.SaveGame(currentGameData.ToJsonString());

    /// <summary>The level now open was rebuilt from the saved document (not started afresh).</summary>
    public bool WasRestored { get; private set; }

    /// <summary>No level in progress any more.</summary>
    public void ClearSaveGame() => GameData.SaveGame("");

    private JsonObject SavedEntry(DragableObject drag)
    {
        var p = drag.Transform.Position;
        var r = drag.Transform.LocalEulerAngles;
        bool fromPack = drag.FromSpecificPackIndex >= 0;
        return new JsonObject
        {
            ["posx"] = p.X,
            ["posy"] = p.Y,
            ["posz"] = p.Z,
            ["rotx"] = r.X,
            ["roty"] = r.Y,
            ["rotz"] = r.Z,
            ["index"] = drag.Index,
            ["isButterfly"] = drag.IsButterfly,
            ["fromSpecificPack"] = fromPack,
            ["fromSpecificPackIndex"] = fromPack ? drag.FromSpecificPackIndex : -1,
            ["isHold"] = drag == dragableObjectSlot01 || drag == dragableObjectSlot02,
        };
    }

    /// <summary>Rebuilds the saved board from <see cref="currentGameData"/>: every object where it was, the held one back in slot 1, no pouring.</summary>
    private void RestoreGame()
    {
        WasRestored = true;
        Tweens.Complete(MATCH_TWEEN_ID);
        currentLevel = GameData.GetCurrentLevel();
        TutorialManager.I.SetTutorialIndex(0);
        isStart = false;
        isSpawning = true;
        _mouseState = false;
        ResetInterTimeCounter();
        disableTouch = false;
        ForgetHints();
        Hud?.OnStartNewLevel();

        TearDownBoard();
        ObjectLoader.I.CheckAndMergeTemplatesAndTempTemplates(true);

        if (currentLevel == 0)
        {
            TutorialManager.I.SpawnTutorial();
            TrackingManager.I.TrackEvent("StartTutorial");
            isSpawning = false;
            isStart = true;
            return;
        }

        int startIndex = GameData.GetCurrentStartIndex();
        if (currentGameData["dragableObjs"] is JsonArray entries)
            foreach (var entry in entries)
                if (entry is JsonObject saved) RestoreObject(saved, startIndex);

        videoReviveCount = ReadInt(currentGameData, "videoReviveCount");
        ClockController?.Init(ReadFloat(currentGameData, "remainTime"), ReadFloat(currentGameData, "maxTime"));
        if (Hud != null)
        {
            Hud.StarCount = ReadInt(currentGameData, "starCount");
            Hud.UpdateStarQuanlityText();
        }
        TutorialManager.I.IsStartTutorial = false;
        UpdatePairCount();
        isSpawning = false;
        isStart = true;
        // Saved after the last pair was recognised and before the level knew it was clear: it is clear now.
        if (pairCount == 0) OnDragableObjectsRemove();
    }

    private void RestoreObject(JsonObject saved, int startIndex)
    {
        var position = new Vector3(ReadFloat(saved, "posx"), ReadFloat(saved, "posy"), ReadFloat(saved, "posz"));
        var rotation = new Vector3(ReadFloat(saved, "rotx"), ReadFloat(saved, "roty"), ReadFloat(saved, "rotz"));
        int i = ReadInt(saved, "index");
        int pack = ReadBool(saved, "fromSpecificPack") ? ReadInt(saved, "fromSpecificPackIndex") : -1;
        bool butterfly = ReadBool(saved, "isButterfly");

        var drag = AddToBoard(SavedTemplate(i, pack, butterfly, startIndex), i, pack, butterfly);
        if (drag == null) return;
        drag.Transform.Position = position;
        drag.Transform.LocalEulerAngles = rotation;
        drag.InitStep2(position, rotation, null, false);
        if (ReadBool(saved, "isHold")) DropToTarget(drag, false);
    }

    /// <summary>The template the object of pair <paramref name="i"/> was poured with, by the pouring rule.</summary>
    private static ITemplate? SavedTemplate(int i, int pack, bool butterfly, int startIndex)
    {
        var catalogue = ObjectLoader.I;
        if (IsSpecialPack(pack)) return Wrap(catalogue.SpecialPack.Packs[pack].objectList, i);
        if (butterfly) return Wrap(catalogue.ButterflyTemplates, i + startIndex);
        bool hasNewPack = catalogue.TempTemplates.Count == ObjectLoader.NEW_PACK_SIZE;
        if (hasNewPack && i >= 0 && i < ObjectLoader.NEW_PACK_SIZE) return catalogue.TempTemplates[i];
        int j = hasNewPack ? i - ObjectLoader.NEW_PACK_SIZE : i;
        return Wrap(catalogue.Templates, j + startIndex);
    }

    // Missing or mistyped keys read as 0 or false, as a document from an older build may lack some.

    private static float ReadFloat(JsonObject o, string key) =>
        o[key] is JsonValue v && v.TryGetValue(out double d) ? (float)d : 0f;

    private static int ReadInt(JsonObject o, string key) =>
        o[key] is JsonValue v && v.TryGetValue(out int i) ? i : (int)ReadFloat(o, key);

    private static bool ReadBool(JsonObject o, string key) =>
        o[key] is JsonValue v && v.GetValueKind() == JsonValueKind.True;
}
