using Pairloom.Engine;
using Pairloom.Engine.UI;

namespace Pairloom.Shell;

/// <summary>Lowers the top bar's pieces: far enough to clear a notch when there is one, a little otherwise.</summary>
public class UIShifter : Component
{
    private const float NOTCH_SHIFT = 100f;
    private const float PLAIN_SHIFT = 20f;

    public RectTransform[] uiNeedShift = [];

    protected override void Start()
    {
        float shift = Screen.SafeArea.Height != Screen.Height ? NOTCH_SHIFT : PLAIN_SHIFT;
        foreach (var rect in uiNeedShift) rect.UpdateAnchorPosY(shift);
    }
}
