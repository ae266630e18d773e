using Pairloom.Engine;
using Pairloom.Engine.UI;

namespace Tolvane.Ads;

/// <summary>The full-screen panel with a spinning image and one line of text shown just before an interstitial.</summary>
public sealed class AdsLoadingOverlay : Component
{
    private const float TURNS_PER_SECOND = 1f;

    public GameObject Panel = null!;
    public RectTransform Spinner = null!;
    public Text Label = null!;

    public bool IsShown => Panel.ActiveSelf;

    protected override void Start()
    {
        if (!IsShown) Panel.SetActive(false);
    }

    public void Show(string text)
    {
        Label.Value = text;
        Panel.SetActive(true);
    }

    public void Hide() => Panel.SetActive(false);

    protected override void Update()
    {
        if (!IsShown) return;
        // Real time: the overlay turns while game time may already stand still.
        Spinner.LocalEulerAngles = Spinner.LocalEulerAngles with { Z = Spinner.LocalEulerAngles.Z - 360f * TURNS_PER_SECOND * Time.UnscaledDeltaTime };
    }
}
