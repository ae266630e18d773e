using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Shell;

namespace Pairloom.Puzzle;

/// <summary>
/// The two-door gate at the near end of the play area: it opens and shuts on every match and slides, as a
/// whole through its parent, between its home-screen and in-game positions (only z changes). The back panel
/// behind the doors carries a sprite coloured like the home screen's play button.
/// </summary>
public sealed class StarGate : Component
{
    private const float DOOR_OPEN_X = 1.2f;
    private const float SLIDE_SECONDS = 0.3f;
    private const float HOME_OPEN_DELAY = 0.32f;
    private const float BACK_DELAY = 0.52f;
    private const float BACK_SHOW_SCALE = 0.9f;
    private const float HOME_TO_GAME_CLOSE_SECONDS = 0.2f;

    /// <summary>The left door.</summary>
    public Transform Leff = null!;

    /// <summary>The right door.</summary>
    public Transform Right = null!;

    /// <summary>The back panel; its sprite takes the play button's colours.</summary>
    public Transform Back = null!;

    public GbuttonPlay ButtonPlay = null!;

    private Vector3 homePos;
    private Vector3 gamePos;
    private Vector3 backOriginalScale;

    /// <summary>Where the gate stands while the home screen shows.</summary>
    public Vector3 HomePos => homePos;

    /// <summary>Where the gate stands during play.</summary>
    public Vector3 GamePos => gamePos;

    // The gate is laid out as a child of the part of the board that slides with it.
    private Transform Gate => Transform.Parent ?? Transform;

    protected override void Start()
    {
        homePos = new Vector3(0f, 0f, -6.5f);
        gamePos = new Vector3(0f, 0f, -7.36f);
        backOriginalScale = Back.LocalScale;
    }

    /// <summary>Shuts the doors over <paramref name="duration"/> once <paramref name="delay"/> s of real time have passed.</summary>
    public void CloseGate(float delay, float duration) =>
        Tweens.DelayedCall(delay, () => MoveDoors(0f, 0f, duration, Ease.InFlash)).SetLink(GameObject);

    /// <summary>Opens the doors over <paramref name="duration"/> once <paramref name="delay"/> s of real time have passed.</summary>
    public void OpenGate(float delay, float duration) =>
        Tweens.DelayedCall(delay, () => MoveDoors(-DOOR_OPEN_X, DOOR_OPEN_X, duration, Ease.OutFlash)).SetLink(GameObject);

    /// <summary>Entering a level: the doors shut, then the gate slides to its play position and the back panel goes.</summary>
    /// <param name="duration">Not used: the slide has its own timing.</param>
    public void OnHomeToGame(float duration)
    {
        CloseGate(0f, HOME_TO_GAME_CLOSE_SECONDS);
        Gate.MoveZ(gamePos.Z, SLIDE_SECONDS)
            .SetDelay(HOME_TO_GAME_CLOSE_SECONDS)
            .OnComplete(() => Back.GameObject.SetActive(false));
    }

    /// <summary>Leaving to the home screen: the gate slides back, the back panel grows in and the doors open.</summary>
    public void OnGameToHome()
    {
        OpenGate(HOME_OPEN_DELAY, HOME_TO_GAME_CLOSE_SECONDS);

        var sprite = Back.GameObject.GetComponent<SpriteRenderer>();
        if (sprite != null)
        {
            sprite.Color = ButtonPlay.DisactiveColor;
            Tweens.To(() => sprite.Color, c => sprite.Color = c, ButtonPlay.ActiveColor, SLIDE_SECONDS)
                .SetDelay(BACK_DELAY)
                .SetTarget(sprite)
                .SetLink(Back.GameObject);
        }

        Back.GameObject.SetActive(true);
        Back.LocalScale = backOriginalScale * BACK_SHOW_SCALE;
        Back.ScaleTo(backOriginalScale, SLIDE_SECONDS).SetDelay(BACK_DELAY);

        Gate.MoveZ(homePos.Z, SLIDE_SECONDS);
    }

    private void MoveDoors(float leftX, float rightX, float duration, Ease ease)
    {
        // The last request wins: it starts from wherever the previous one left the doors.
        Leff.Kill();
        Right.Kill();
        Leff.LocalMoveX(leftX, duration).SetFlashEase(ease);
        Right.LocalMoveX(rightX, duration).SetFlashEase(ease);
    }
}
