using System.Numerics;
using Pairloom.Audio;
using Pairloom.Config;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Screens;
using Pairloom.Services.Haptics;
using Pairloom.Shell;
using Tolvane.Ads;

namespace Pairloom.Puzzle;

public sealed partial class GameManager
{
    private const float MATCH_DELAY = 0.3f;
    private const int MIN_OBJECTS_FOR_AD_BREAK = 6;
    private const float MIN_SECONDS_FOR_AD_BREAK = 30f;

    /// <summary>
    /// Puts <paramref name="dragGO"/> into the slots: into the empty slot 1; next to its partner waiting there,
    /// which makes a match; or, next to any other object, back into the pile. Pairs are equal pair indices.
    /// </summary>
    public void DropToTarget(DragableObject? dragGO, bool vibrate)
    {
        if (dragableObjectSlot01 == null)
        {
            dragGO?.OnDropToTarget(Slot1Position, vibrate);
            dragableObjectSlot01 = dragableObjectSlot01Old = dragGO;
            BringBackFromTheTray();
            TutorialManager.I.PlayAnimHand();
            return;
        }
        // NOTE: the object waiting in slot 1 can touch the drop target again while it is still flying (its hull
        // is remade while a wrong drop makes it wobble, which starts a new contact); it is never its own partner.
        if (dragGO == null || dragGO == dragableObjectSlot01) return;
        if (dragGO.Index != dragableObjectSlot01.Index)
        {
            dragGO.OnWrong(dragableObjectSlot01);
            return;
        }

        var first = dragableObjectSlot01;
        dragGO.OnDropToTarget(Slot2Position, vibrate);
        dragableObjectSlot02 = dragGO;
        first.MeshCollider.Enabled = false;
        dragGO.MeshCollider.Enabled = false;
        dragableObjects.Remove(first);
        dragableObjects.Remove(dragGO);
        dragableObjectSlot01 = dragableObjectSlot02 = null;
        Hud?.UpdateStarQuanlityText();

        string name = first.GameObject.Name;
        var p = first.Transform.Position;
        var point = new Vector3(0f, p.Y + 1f, p.Z);
        disablePause = true;
        if (_butterflyType < 0) _butterflyType = Rng.Range(0, 5);
        if (TutorialManager.I.GetTutorialIndex() == 1)
        {
            TutorialManager.I.SetTutorialIndex(2);
            TutorialManager.I.ShowTutAnimation2();
        }
        Tweens.DelayedCall(MATCH_DELAY, () => PlayMatch(first, dragGO, name, point, vibrate));
    }

    /// <summary>
    /// The pair flies together in the middle, grows, slides back and bursts; the board is updated when the
    /// two meet (the first checkpoint), and both go back to the pool at the end.
    /// </summary>
    private void PlayMatch(DragableObject a, DragableObject b, string name, Vector3 point, bool vibrate)
    {
        StarGate?.OpenGate(0.1f, 0.2f);
        if (vibrate) AudioSystem.playEffect("Appear_01", 0.45f);
        TutorialManager.I.PlayAnimHand();

        a.Transform.MoveX(0f, 0.15f).SetFlashEase(Ease.InFlash).SetId(MATCH_TWEEN_ID).OnComplete(() =>
        {
            OnDragableObjectsRemove();
            Hud?.OnMatch();
            disablePause = false;
            if (vibrate) VibrateManager.I.Haptic(HapticType.MediumImpact);
        });
        b.Transform.MoveX(0f, 0.15f).SetFlashEase(Ease.InFlash);
        a.Transform.ScaleBy(a.OriginScale * 0.5f, 0.15f).SetFlashEase(Ease.InFlash);
        b.Transform.ScaleBy(b.OriginScale * 0.5f, 0.15f).SetFlashEase(Ease.InFlash);
        StarGate?.CloseGate(0.5f, 0.2f);
        a.Transform.MoveZ(-0.3f, 0.5f).SetRelative().SetDelay(0.2f);
        b.Transform.MoveZ(-0.3f, 0.5f).SetRelative().SetDelay(0.2f);

        Tweens.Sequence().AppendInterval(0.2f).AppendCallback(() =>
        {
            ParticleSystem?.Play();
            if (ButterflyManager.I.PlayAnimationIfNeed(name, point, _butterflyType, 1f))
            {
                _butterflyType++;
                ReturnToPool(a);
                ReturnToPool(b);
                return;
            }
            a.Transform.ScaleTo(0f, 0.5f).SetId(MATCH_TWEEN_ID).OnComplete(() =>
            {
                ReturnToPool(a);
                ReturnToPool(b);
            });
            b.Transform.ScaleTo(0f, 0.5f).SetId(MATCH_TWEEN_ID);
        });
    }

    /// <summary>
    /// An object that went through the floor comes back at once, not at the next match: with its partner waiting
    /// in slot 1 and no other pair left there would be no next match, and the level could never be cleared.
    /// Objects past the side limits still wait for the next match.
    /// </summary>
    private void BringBackFallen()
    {
        if (!isStart) return;
        foreach (var drag in dragableObjects)
        {
            if (!drag.HasFallen) continue;
            Debug.LogWarning($"'{drag.Name}' went through the floor (at {drag.Transform.Position}); it is put back in the play area.");
            drag.Relocate();
        }
    }

    private static void ReturnToPool(DragableObject drag)
    {
        drag.Transform.Kill();
        GPoolManager.I.Despawn(drag.GameObject);
    }

    /// <summary>
    /// After every match, when the pair meets: strays come back into the play area, the pairs are counted,
    /// and the level goes on (combo, perhaps an ad break) or is complete.
    /// </summary>
    public void OnDragableObjectsRemove()
    {
        if (!isStart) return;
        foreach (var drag in dragableObjects)
            if (drag.IsOut()) drag.Relocate();
        BringBackFromTheTray();
        UpdatePairCount();

        if (pairCount > 0)
        {
            if (currentLevel >= 2 && RemoteConfigMgr.EnableCombo) Hud?.ComboBar?.IncreaseCombo();
            OfferAdBreak();
            return;
        }
        if (isComplete) return;
        isComplete = true;
        ClearSaveGame();
        StateManager.I.EnableShield();
        TutorialManager.I.EndTut();
        OnClear();
        ClockController?.OnClear();
        if (currentLevel >= 2 && RemoteConfigMgr.EnableCombo) Hud?.ComboBar?.OnLevelComplete();
    }

    /// <summary>
    /// Objects that came to rest on the tray beside the slots (a stray shot of the pour, a throw) lie under
    /// the boosters and the combo bar, where no press reaches them: like strays off the board, they come back
    /// into the play area whenever a pair is matched or an object enters slot 1.
    /// </summary>
    private void BringBackFromTheTray()
    {
        if (!isStart || CapsuleCollider is not CapsuleCollider rail) return;
        float trayEdge = rail.Transform.Position.Z - rail.Radius;
        foreach (var drag in dragableObjects)
        {
            if (drag == dragableObjectSlot01 || drag == currentDragableObject || drag.isDroping || drag.IsFlying) continue;
            if (drag.GameObject.ActiveInHierarchy && drag.Transform.Position.Z < trayEdge) drag.Relocate();
        }
    }

    /// <summary>The in-play interstitial: only with the pacing timers due, a full board and time to spare; input stays blocked until it is over.</summary>
    private void OfferAdBreak()
    {
        bool due = CanShowIntersGame()
            && dragableObjects.Count > MIN_OBJECTS_FOR_AD_BREAK
            && StateManager.I.CanShowInterGeneral()
            && (ClockController?.RemainTime ?? 0f) > MIN_SECONDS_FOR_AD_BREAK
            && !disableTouch;
        if (!due) return;
        disableTouch = true;
        StateAdbreak.callback = () => disableTouch = false;
        if (AdsManager.I.IsInterstitialAvailabie() && StateManager.I.CanShowInterGeneral())
        {
            UpdateGameData();
            StateManager.I.LoadPopup("StateAdbreak");
        }
        else
        {
            disableTouch = false;
        }
    }

    /// <summary>Counts the pairs still on the board: each object pairs with the first later one of its index.</summary>
    private void UpdatePairCount()
    {
        int count = 0;
        for (int i = 0; i < dragableObjects.Count; i++)
        {
            for (int j = i + 1; j < dragableObjects.Count; j++)
            {
                if (dragableObjects[j].Index != dragableObjects[i].Index) continue;
                count++;
                break;
            }
        }
        pairCount = count;
    }
}
