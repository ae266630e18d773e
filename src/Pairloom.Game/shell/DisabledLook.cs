using Pairloom.Engine;
using Pairloom.Engine.UI;

namespace Pairloom.Shell;

/// <summary>
/// Gives a press button the style's disabled tones while it cannot be pressed (an offer not ready yet), and
/// its own tones back when it can.
/// </summary>
public sealed class DisabledLook : Component
{
    public Button Button = null!;
    public Image Face = null!;
    public Image Lip = null!;

    /// <summary>The shade along the bottom of the face; it takes the lip's colour.</summary>
    public Image? Band;
    public new VerticalGradient Enabled;
    public VerticalGradient Disabled;
    public Color EnabledLip;
    public Color DisabledLip;

    private bool? _shown;

    protected override void LateUpdate()
    {
        bool interactable = Button.IsInteractable();
        if (_shown == interactable) return;
        _shown = interactable;
        Face.Gradient = interactable ? Enabled : Disabled;
        Lip.Color = interactable ? EnabledLip : DisabledLip;
        if (Band != null) Band.Color = Lip.Color;
    }
}
