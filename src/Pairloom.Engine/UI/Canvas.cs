using System.Numerics;

namespace Pairloom.Engine.UI;

/// <summary>
/// The root of a screen-space UI tree, drawn over the 3D scene. Its rectangle is laid out for a
/// 1080 × 1920 reference screen scaled to the window by the smaller of the two axis ratios ("expand"): the
/// whole reference area always fits, and a window of another shape adds room on the long side instead of
/// cutting a portrait layout off. Canvases draw and take input in <see cref="SortingOrder"/> (higher on top);
/// within a canvas, in hierarchy order (later siblings on top). A disabled canvas draws nothing and takes no
/// input. A canvas inside another canvas's tree is drawn as part of it, in hierarchy order; disabling it
/// hides its branch.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The size the UI is designed for, in reference pixels.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    private static readonly List<Canvas> EnabledCanvases = new();
    private static bool _orderDirty;
    private int _sortingOrder;
    private int _enableSerial;
    private static int _serials;
    private int _screenVersion = -1;
    private float _rootScale = 1f;

    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFactor => IsRoot ? _rootScale : RectTransform.ParentRect!.Canvas?.ScaleFactor ?? 1f;

    /// <summary>Canvases with a higher order draw later, on top, and get the pointer first.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            _orderDirty = true;
        }
    }

    /// <summary>The canvas's rectangle (throws when the object was not made with a <see cref="UI.RectTransform"/>).</summary>
    public RectTransform RectTransform => UiObjects.Rect(this);

    /// <summary>The screen area the canvas covers, in pixels.</summary>
    public Rect PixelRect => IsRoot ? new Rect(0f, 0f, Screen.Width, Screen.Height) : RectTransform.ScreenRect;

    /// <summary>True when the canvas is placed by the screen rather than by a parent rectangle.</summary>
    public bool IsRoot => RectTransform.ParentRect == null;

    /// <summary>The enabled canvases, lowest <see cref="SortingOrder"/> first (ties: first enabled first).</summary>
    internal static List<Canvas> Sorted
    {
        get
        {
            if (_orderDirty) SortEnabled();
            return EnabledCanvases;
        }
    }

    /// <summary>Creates a root object with a rectangle and a canvas, laid out for the current screen at once.</summary>
    public static Canvas Create(string name, int sortingOrder = 0)
    {
        var go = GameObject.Create<RectTransform>(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.Attach();
        return canvas;
    }

    /// <summary>Converts a screen point to reference pixels from the canvas's lower-left corner.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screen)
    {
        var rt = RectTransform;
        return rt.ScreenToLocalPoint(screen, out var local) ? local - rt.Rect.Min : Vector2.Zero;
    }

    /// <summary>Converts reference pixels from the canvas's lower-left corner to a screen point.</summary>
    public Vector2 CanvasToScreenPoint(Vector2 canvasPoint) => RectTransform.LocalToScreenPoint(canvasPoint + RectTransform.Rect.Min);

    protected internal override void Awake() => Attach();

    protected internal override void OnEnable()
    {
        EnabledCanvases.Add(this);
        _enableSerial = ++_serials;
        _orderDirty = true;
        FitToScreen();
    }

    protected internal override void OnDisable() => EnabledCanvases.Remove(this);

    protected internal override void OnDestroy()
    {
        if (GameObject.Transform is RectTransform rt && rt.OwnCanvas == this) rt.OwnCanvas = null;
    }

    /// <summary>Re-fits root canvases whose screen changed size; run before input and drawing each frame.</summary>
    internal static void RefreshAll()
    {
        for (int i = 0; i < EnabledCanvases.Count; i++) EnabledCanvases[i].FitToScreen();
    }

    internal static void Reset()
    {
        EnabledCanvases.Clear();
        _orderDirty = false;
        _serials = 0;
    }

    private void Attach()
    {
        var rt = RectTransform;
        if (rt.OwnCanvas != null && rt.OwnCanvas != this)
        {
            Debug.LogError($"'{Name}' has two canvases; the second is ignored.");
            return;
        }
        rt.OwnCanvas = this;
        FitToScreen();
    }

    private void FitToScreen()
    {
        if (_screenVersion == Screen.Version || !IsRoot) return;
        _screenVersion = Screen.Version;
        var rt = RectTransform;
        var screen = new Vector2(Screen.Width, Screen.Height);
        _rootScale = MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = screen / _rootScale;
        rt.AnchoredPosition = screen * 0.5f;
        rt.LocalRotation = Quaternion.Identity;
        rt.LocalScale = new Vector3(_rootScale, _rootScale, 1f);
    }

    private static void SortEnabled()
    {
        _orderDirty = false;
        // Insertion sort: stable, and allocation-free on the handful of canvases a game has.
        for (int i = 1; i < EnabledCanvases.Count; i++)
        {
            var c = EnabledCanvases[i];
            int j = i - 1;
            while (j >= 0 && Compare(EnabledCanvases[j], c) > 0)
            {
                EnabledCanvases[j + 1] = EnabledCanvases[j];
                j--;
            }
            EnabledCanvases[j + 1] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b) =>
        a._sortingOrder != b._sortingOrder ? a._sortingOrder.CompareTo(b._sortingOrder) : a._enableSerial.CompareTo(b._enableSerial);
}
