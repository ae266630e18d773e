using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;

namespace Pairloom.Shell;

/// <summary>
/// The base of every screen: a canvas on the screen's own object shows and hides it, and its content
/// panel carries the enter and exit animations.
/// </summary>
public class GameState : Component
{
    public RectTransform moveablePanel = null!;
    public Image background = null!;
    public float durationIn = 0.4f;
    public float durationOut = 0.4f;
    public CanvasGroup? _canvasGroup;

    protected Canvas _canvas = null!;
    protected Vector2 _anchorMin;
    protected Vector2 _anchorMax;

    public Canvas Canvas => _canvas;

    /// <summary>The canvas's drawing order as built; an open popup is drawn above it by its place among the open ones.</summary>
    public int BaseSortingOrder { get; private set; }

    /// <summary>Finds the screen's canvas and remembers the panel's resting anchors.</summary>
    public void Init()
    {
        _canvas = GetComponent<Canvas>()!;
        BaseSortingOrder = _canvas.SortingOrder;
        _anchorMin = moveablePanel.AnchorMin;
        _anchorMax = moveablePanel.AnchorMax;
    }

    public virtual void OnEnter(bool isAnim)
    {
        background.Color = background.Color.WithAlpha(0.98f);
        Tweens.KillTarget(moveablePanel);
        if (isAnim)
        {
            moveablePanel.LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
            moveablePanel.ScaleTo(1f, durationIn);
        }
        else
        {
            moveablePanel.LocalScale = Vector3.One;
        }
    }

    public virtual void OnExit(bool isAnim)
    {
        if (isAnim)
        {
            Tweens.KillTarget(moveablePanel);
            moveablePanel.ScaleTo(0.9f, durationOut).OnComplete(() => _canvas.Enabled = false);
        }
        else
        {
            moveablePanel.AnchorMin = _anchorMin;
            moveablePanel.AnchorMax = _anchorMax;
        }
    }

    /// <summary>Slides the panel back to its resting anchors.</summary>
    public virtual void GoBack() => moveablePanel.GoBack(_anchorMin, _anchorMax, 0.3f, Ease.OutBack);

    public virtual void OnKeyBack() { }
}
