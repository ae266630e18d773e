using System.Numerics;
using System.Text.Json.Nodes;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Progress;
using Pairloom.Screens;
using Pairloom.Shell;
using Tolvane.Analytics;

namespace Pairloom.Puzzle;

public sealed partial class GameManager
{
    private static StateGame? Hud => StateManager.I.StateGame;

    /// <summary>The home screen's play: the saved level if there is one, else the next level.</summary>
    public void OnPlayClicked()
    {
        if (GameData.HasSaveGame() && ReadSavedGame() is JsonObject saved)
        {
            CheckInternetAndTrack();
            currentGameData = saved;
            RestoreGame();
            isStarted = true;
            disablePause = false;
            return;
        }
        StartNewLevel();
        isStarted = true;
    }

    /// <summary>Tears the board down and sets up the level of the stored level counter.</summary>
    public void StartNewLevel()
    {
        WasRestored = false;
        CheckInternetAndTrack();
        disablePause = false;
        currentLevel = GameData.GetCurrentLevel();
        TutorialManager.I.SetTutorialIndex(0);
        videoReviveCount = 0;
        ClearSaveGame();
        ResetInterTimeCounter();
        isStart = false;

        Tweens.Complete(MATCH_TWEEN_ID);
        ResetInterTimeCounter();
        disableTouch = false;
        ForgetHints();
        StopPour();
        Hud?.OnStartNewLevel();

        TearDownBoard();
        ObjectLoader.I.CheckAndMergeTemplatesAndTempTemplates(true);

        if (currentLevel == 0)
        {
            TutorialManager.I.SpawnTutorial();
            TrackingManager.I.TrackEvent("StartTutorial");
        }
        else
        {
            int level = currentLevel + 1;
            int objectCount = LevelManager.GetObjectCountByLevel(level);
            int startIndex = GameData.GetCurrentStartIndex();
            float time = LevelManager.GetTimeByLevel(level);
            int specificPackIndex = LevelManager.GetSpecialPackIndex(level);
            _pour = StartRoutine(SpawnDragableObject(objectCount, startIndex, specificPackIndex));
            ClockController?.Init(time, time);
            TutorialManager.I.IsStartTutorial = false;
        }
        isStart = true;
    }

    /// <summary>One analytics event: whether this level starts with a network.</summary>
    public void CheckInternetAndTrack() =>
        TrackingManager.I.TrackEvent(Application.InternetReachability != NetworkReachability.NotReachable
            ? "PlayWithInternet"
            : "PlayWithoutInternet");

    /// <summary>Every object of the list back to the pool, motionless and without a collider; the slots empty.</summary>
    private void TearDownBoard()
    {
        while (dragableObjects.Count > 0)
        {
            var drag = dragableObjects[0];
            drag.Rig.UseGravity = false;
            drag.Rig.Velocity = Vector3.Zero;
            drag.MeshCollider.Enabled = false;
            GPoolManager.I.Despawn(drag.GameObject);
            dragableObjects.RemoveAt(0);
        }
        dragableObjectSlot02 = null;
        currentDragableObject = null;
        dragableObjectSlot01 = null;
        isComplete = false;
    }

    /// <summary>The stored level when it can be rebuilt; else it is logged, put aside and removed, and the level starts afresh.</summary>
    private static JsonObject? ReadSavedGame()
    {
        string text = GameData.GetGameData();
        if (SavedLevelDocument.Read(text, out string reason) is JsonObject document) return document;
        string? kept = SavedLevelDocument.PutAside(text);
        Debug.LogWarning($"The saved level cannot be restored ({reason}); the level starts afresh."
            + (kept != null ? $" The document is kept in '{kept}'." : ""));
        GameData.SaveGame("");
        return null;
    }
}
