using System.Collections;
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Screens;
using Tolvane;

namespace Pairloom.Shell;

/// <summary>
/// Decides what the player sees: one current full screen, popups laid over it in opening order, the input
/// shield that blocks touches while screens animate, the back key, and the general interstitial timer.
/// Screens are addressed by the exact name of their scene object.
/// </summary>
public sealed class StateManager : SingletonMono<StateManager>
{
    public GameState[] states = [];
    public GameState[] popups = [];
    public Image Shield = null!;
    public StateGame? StateGame;
    public StateHome? StateHome;
    public StateTimeUp? StateTimeUp;
    public StateShop? StateShop;

    private GameState _currentGameState = null!;
    private bool _isBusy;
    private readonly List<GameState> _showingPopups = new();
    private float intersGeneralTimeCounter;

    public float IntersGeneralTimeCounter => intersGeneralTimeCounter;

    /// <summary>Raised with the name on every LoadPopup call, before any check (operators' bots and tests watch it).</summary>
    public event Action<string>? PopupRequested;

    /// <summary>The open popups, oldest first.</summary>
    public IReadOnlyList<GameState> ShowingPopups => _showingPopups;

    public bool IsBusy => _isBusy;

    /// <summary>
    /// A screen drawn over every screen of the state machine (the game services' leaderboard) takes the back
    /// key first while it is set; it returns true when it took the key.
    /// </summary>
    public static Func<bool>? BackKeyOverlay;

    static StateManager() => EngineRuntime.Resetting += () => BackKeyOverlay = null;

    /// <summary>True once the machine has entered its first screen.</summary>
    public bool IsReady => _currentGameState != null;

    protected override void Start()
    {
        foreach (var screen in states.Concat(popups))
        {
            screen.Init();
            screen.Canvas.Enabled = false;
        }
        _currentGameState = StateHome!;
        _currentGameState.Canvas.Enabled = true;
        _currentGameState.OnEnter(false);
        DisableShield();
    }

    protected override void Update()
    {
        // An advert on screen owns the back key; the screens under it never see that press.
        if (Input.GetKeyDown(KeyCode.Escape) && !AdvertHoldsBackKey() && BackKeyOverlay?.Invoke() != true)
        {
            if (_showingPopups.Count > 0) _showingPopups[^1].OnKeyBack();
            else _currentGameState.OnKeyBack();
        }
        intersGeneralTimeCounter += Time.DeltaTime;
    }

    private static bool AdvertHoldsBackKey()
    {
        var adverts = GameObject.FindFirstObjectOfType<Tolvane.Ads.AdvertScreen>();
        return adverts != null && adverts.HoldsBackKey;
    }

    public void LoadState(string name)
    {
        if (_isBusy) return;
        if (CurrentStateName() == name)
        {
            Debug.LogError($"LoadState: '{name}' is already the current screen.");
            return;
        }
        var incoming = FindStateByName(name);
        if (incoming == null)
        {
            Debug.LogError($"LoadState: there is no screen named '{name}'.");
            return;
        }
        StartRoutine(C_LoadState(incoming));
    }

    /// <summary>
    /// Opens the popup named on top of everything; true when it is open or opening. A popup this scene does
    /// not have changes nothing at all, not even the top-right buttons, so that the caller can carry on without
    /// it and the screen still offers the way on it had.
    /// </summary>
    public bool LoadPopup(string name)
    {
        PopupRequested?.Invoke(name);
        var popup = FindPopupByName(name);
        if (popup == null)
        {
            Debug.LogWarning($"LoadPopup: there is no popup named '{name}' in this scene.");
            return false;
        }
        StateHome?.HideTopRightFunctionButton();
        StateGame?.HideTopRightFunctionButton();
        if (_showingPopups.Any(p => p.GameObject.Name == name)) return true;
        StartRoutine(C_LoadPopUp(popup));
        return true;
    }

    public void ExitPopUp()
    {
        StateGame?.ShowTopRightFunctionButton();
        StateHome?.ShowTopRightFunctionButton();
        StateHome?.UpdateCoinQuanlity();
        StateTimeUp?.UpdateCoinText();
        StartRoutine(C_ExitPopUp());
    }

    public void ExitPopUpAll()
    {
        StateGame?.ShowTopRightFunctionButton();
        StartRoutine(C_ExitPopUpAll());
    }

    public GameState? FindStateByName(string name) => Array.Find(states, s => s.GameObject.Name == name);
    public GameState? FindPopupByName(string name) => Array.Find(popups, s => s.GameObject.Name == name);

    public string CurrentStateName() => _currentGameState.GameObject.Name;

    public GameState CurrentState => _currentGameState;

    public void EnableShield() => Shield.RaycastTarget = true;
    public void DisableShield() => Shield.RaycastTarget = false;

    public bool IsShieldOn => Shield.RaycastTarget;

    public bool CanShowInterGeneral() => intersGeneralTimeCounter > RemoteConfigMgr.timeBetween2IntersGeneral;

    public void ResetInterGeneralTimerCounter() => intersGeneralTimeCounter = 0f;

    private IEnumerator C_LoadState(GameState incoming)
    {
        _isBusy = true;
        EnableShield();
        var outgoing = _currentGameState;
        incoming.Canvas.Enabled = true;
        incoming.OnEnter(incoming.GameObject.Name != "Game");
        outgoing.OnExit(true);
        yield return Wait.Seconds(0.3f);
        outgoing.Canvas.Enabled = false;
        _isBusy = false;
        _currentGameState = incoming;
        DisableShield();
    }

    private IEnumerator C_LoadPopUp(GameState popup)
    {
        _isBusy = true;
        EnableShield();
        popup.GameObject.SetActive(true);
        // The popup opened last lies over the others, whichever was built first.
        popup.Canvas.SortingOrder = popup.BaseSortingOrder + _showingPopups.Count;
        popup.Canvas.Enabled = true;
        popup.OnEnter(true);
        _showingPopups.Add(popup);
        yield return Wait.Seconds(popup.durationIn);
        _isBusy = false;
        DisableShield();
    }

    private IEnumerator C_ExitPopUp()
    {
        if (_showingPopups.Count == 0)
        {
            Debug.LogWarning("C_ExitPopUp NO CURRENT POP-UP");
            yield break;
        }
        EnableShield();
        var popup = _showingPopups[^1];
        Debug.LogWarning("C_ExitPopUp CURRENT POP-UP " + popup.GameObject.Name);
        popup.OnExit(true);
        yield return Wait.Seconds(popup.durationOut);
        _showingPopups.Remove(popup);
        DisableShield();
    }

    private IEnumerator C_ExitPopUpAll()
    {
        if (_showingPopups.Count == 0)
        {
            Debug.LogWarning("NO CURRENT POP-UP");
            yield break;
        }
        EnableShield();
        var top = _showingPopups[^1];
        foreach (var other in _showingPopups)
            if (other != top) other.Canvas.Enabled = false;
        top.OnExit(true);
        yield return Wait.Seconds(0.4f);
        top.Canvas.Enabled = false;
        _showingPopups.Clear();
        DisableShield();
    }
}
