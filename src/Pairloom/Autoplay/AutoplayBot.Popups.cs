using System.Collections;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Screens;
using Pairloom.Shell;

namespace Pairloom.App.Autoplay;

// The bot's answers to the popups of a level's end and of the chests: it presses their buttons with the
// pointer as the policy says, and keeps the record of each attempt.
public sealed partial class AutoplayBot
{
    /// <summary>How long the bot waits for a popup's button to become pressable before it reports being stuck.</summary>
    private const float PRESS_TIMEOUT = 30f;

    /// <summary>How long the end of a level may take, in real seconds, before the attempt counts as stuck.</summary>
    private const float END_TIMEOUT = 120f;

    /// <summary>How long after asking to pay the bot looks for the shop that opens when coins are short.</summary>
    private const float SHOP_WAIT = 1f;

    private enum Outcome { Playing, Cleared, Failed, Stuck }

    private readonly List<string> _popups = new();
    private readonly List<string> _continues = new();
    private Outcome _outcome;
    private bool _wentHome;
    private bool _timeUp;
    private int _level;
    private int _pairs;
    private float _seconds;
    private int _stars;

    /// <summary>Every popup that really opens (not one already open, nor a name the scene lacks), in order.</summary>
    private void OnPopupRequested(string name)
    {
        var states = StateManager.I;
        if (states.FindPopupByName(name) == null || states.ShowingPopups.Any(p => p.GameObject.Name == name)) return;
        _popups.Add(name);
    }

    private void BeginAttempt(int level, int pairs)
    {
        _level = level;
        _pairs = pairs;
        _outcome = Outcome.Playing;
        _wentHome = false;
        _timeUp = false;
        _seconds = 0f;
        _stars = 0;
        _continues.Clear();
        // Chests claimed at home before the level are part of this attempt's record.
    }

    private LevelResult EndAttempt()
    {
        int? multiplier = null;
        if (_popups.Contains("StarMultiple") && StateManager.I.FindPopupByName("StarMultiple") is StateStarMultiple popup && popup.ClaimedMultiplier > 0)
            multiplier = popup.ClaimedMultiplier;
        var result = new LevelResult(_level, _pairs, _outcome == Outcome.Cleared, _seconds, _stars, _timeUp)
        {
            Failed = _outcome == Outcome.Failed,
            Continues = [.. _continues],
            Multiplier = multiplier,
            Popups = [.. _popups],
            Coins = GameData.GetGem(),
            StarChest = GameData.GetStarChestProgress(),
            Pack = NewPackController.GetTotalPackUnlocked(),
        };
        _popups.Clear();
        return result;
    }

    /// <summary>The open popup on top, once its canvas shows; null with none.</summary>
    private static GameState? TopPopup()
    {
        var popups = StateManager.I.ShowingPopups;
        return popups.Count > 0 && popups[^1].Canvas.Enabled ? popups[^1] : null;
    }

    /// <summary>
    /// Answers the popups after play stopped, until the attempt has its outcome (or, after a continue, play
    /// goes on: the outcome stays <see cref="Outcome.Playing"/>). On the last attempt it stops at the clear or
    /// fail popup, whose stored values are then final.
    /// </summary>
    private IEnumerator AnswerLevelEnd(bool lastAttempt)
    {
        var game = GameManager.I;
        float start = Time.UnscaledTime;
        while (Time.UnscaledTime - start < END_TIMEOUT)
        {
            var top = TopPopup();
            if (top == null)
            {
                // Play goes on after a continue (or a popup of some other kind closed); a cleared board waits for its award.
                if (!game.IsComplete && game.DragableObjects.Count > 0 && !game.DisableTouch && !StateManager.I.IsShieldOn) yield break;
                yield return null;
                continue;
            }
            if (StateManager.I.IsShieldOn)
            {
                yield return null;
                continue;
            }
            switch (top)
            {
                case StateTimeUp timeUp:
                    _timeUp = true;
                    _stars = StateManager.I.StateGame?.StarCount ?? 0;
                    yield return AnswerTimeUp(timeUp);
                    if (TopPopup() == null) yield break; // continued
                    break;
                case StateFail fail:
                    _outcome = Outcome.Failed;
                    if (lastAttempt) yield break;
                    _wentHome = Policy.Fail == "home";
                    yield return Press(fail, Policy.Fail == "home" ? "ButtonHome" : "ButtonRestart");
                    yield break;
                case StateStarMultiple multiple:
                    _stars = StateManager.I.StateGame?.StarCount ?? 0;
                    bool video = Policy.Multiplier == "video" && multiple.ButtonMultiple.IsInteractable();
                    yield return Press(multiple, video ? "ButtonMultiple" : "ButtonClaim");
                    if (video) yield return Wait.Until(() => TopPopup() != multiple || Time.UnscaledTime - start > END_TIMEOUT);
                    break;
                case StateNewPack pack:
                    yield return Press(pack, "ButtonOK");
                    break;
                case StateShop shop:
                    // Opened by the time-up popup when coins are short: the bot takes no gift and closes it again.
                    yield return Press(shop, "ButtonClose");
                    break;
                case StateClear clear:
                    _outcome = Outcome.Cleared;
                    if (!_timeUp) _stars = StateManager.I.StateGame?.StarCount ?? 0;
                    if (lastAttempt) yield break;
                    bool next = Policy.Clear == "next" && clear.ButtonNext.GameObject.ActiveInHierarchy;
                    _wentHome = !next;
                    yield return Press(clear, next ? "ButtonNext" : "ButtonHome");
                    yield break;
                default:
                    // The progress popup hands over by itself; popups of other kinds are answered by their own code.
                    yield return null;
                    break;
            }
        }
        _outcome = Outcome.Stuck;
        Debug.LogError($"Autoplay: level {_level} did not end within {END_TIMEOUT} s (popups: {string.Join(", ", _popups)}).");
    }

    /// <summary>
    /// Time up: continue for coins (the shop opens when short; once it has closed, short still, decline), by a
    /// video when the free layout offers one, or decline; declining presses "No Thanks" until the fail popup opens.
    /// </summary>
    private IEnumerator AnswerTimeUp(StateTimeUp timeUp)
    {
        if (Policy.TimeUp == "video" && timeUp.IsFreeLayout && timeUp.VideoContinue.IsInteractable())
        {
            yield return Press(timeUp, "ButtonVideoContinue");
            yield return Wait.Until(() => TopPopup() != timeUp || !timeUp.Canvas.Enabled);
            if (TopPopup() == null)
            {
                _continues.Add("video");
                yield break;
            }
        }
        else if (Policy.TimeUp == "coins")
        {
            bool enough = GameData.GetGem() >= StateTimeUp.Price();
            yield return Press(timeUp, "ButtonCoinContinue");
            if (enough)
            {
                yield return Wait.Until(() => TopPopup() != timeUp);
                _continues.Add("coins");
                yield break;
            }
            // Short of coins, the shop opens over this popup (if the scene has one). Nobody else answers popups
            // while this one is being answered: the bot takes no gift, closes the shop itself, then declines.
            float asked = Time.UnscaledTime;
            yield return Wait.Until(() => TopPopup() is StateShop || Time.UnscaledTime - asked > SHOP_WAIT);
            if (TopPopup() is StateShop shop) yield return Press(shop, "ButtonClose");
            yield return Wait.Until(() => (TopPopup() == timeUp && !StateManager.I.IsShieldOn) || Time.UnscaledTime - asked > END_TIMEOUT);
            if (GameData.GetGem() >= StateTimeUp.Price()) yield break; // answered again on the next turn
        }
        for (int presses = 0; presses < 3 && TopPopup() == timeUp; presses++)
        {
            yield return Press(timeUp, "ButtonNoThanks");
            yield return Wait.Realtime(0.4f);
        }
    }

    /// <summary>The rating prompt: the bot does not rate; "not now" starts the next level all the same.</summary>
    private IEnumerator AnswerRating(StateRating rating)
    {
        yield return Press(rating, "ButtonClose");
        yield return Wait.Until(() => TopPopup() != rating);
    }

    /// <summary>Waits until the named button of <paramref name="popup"/> can be pressed, then taps its middle.</summary>
    private IEnumerator Press(GameState popup, string buttonName)
    {
        var button = FindButton(popup, buttonName);
        if (button == null)
        {
            Debug.LogError($"Autoplay: the popup '{popup.GameObject.Name}' has no button '{buttonName}'.");
            yield break;
        }
        float start = Time.UnscaledTime;
        yield return Wait.Until(() => Pressable(popup, button) || Time.UnscaledTime - start > PRESS_TIMEOUT);
        if (!Pressable(popup, button))
        {
            Debug.LogError($"Autoplay: '{buttonName}' of '{popup.GameObject.Name}' never became pressable.");
            yield break;
        }
        yield return TapAt(((RectTransform)button.Transform).ScreenRect.Center);
    }

    /// <summary>At home, each ready chest in turn: open it, wait for the reward, claim it, let the coins land.</summary>
    private IEnumerator ClaimChests()
    {
        var home = StateManager.I.StateHome;
        if (home == null) yield break;
        for (int opened = 0; opened < 2; opened++)
        {
            var chest = home.ButtonStarChest.Interactable ? home.ButtonStarChest : home.ButtonLevelChest.Interactable ? home.ButtonLevelChest : null;
            if (chest == null) yield break;
            yield return TapAt(((RectTransform)chest.Transform).ScreenRect.Center);
            float start = Time.UnscaledTime;
            yield return Wait.Until(() => TopPopup() is StateOpenChest || Time.UnscaledTime - start > PRESS_TIMEOUT);
            if (TopPopup() is not StateOpenChest popup) yield break;
            // The reward shows once the chest has opened.
            yield return Wait.Until(() => popup.CanvasGroupReward.Transform.LocalScale.X >= 1f || Time.UnscaledTime - start > PRESS_TIMEOUT);
            yield return Press(popup, "ButtonClaim");
            yield return Wait.Until(() => TopPopup() == null && !StateManager.I.IsShieldOn);
        }
    }

    private static Button? FindButton(GameState popup, string name)
    {
        var buttons = new List<Button>();
        popup.GameObject.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var button in buttons)
            if (button.GameObject.Name == name && button.GameObject.ActiveInHierarchy) return button;
        return null;
    }

    /// <summary>The popup is on top and settled, and the button is shown, interactable and not under a group that lets presses through.</summary>
    private static bool Pressable(GameState popup, Button button)
    {
        if (TopPopup() != popup || StateManager.I.IsShieldOn || !button.GameObject.ActiveInHierarchy || !button.IsInteractable()) return false;
        for (var t = (RectTransform?)button.Transform; t != null; t = t.ParentRect)
            if (t.GameObject.GetComponent<CanvasGroup>() is { } group && (!group.BlocksRaycasts || group.Alpha <= 0f)) return false;
        return true;
    }
}
