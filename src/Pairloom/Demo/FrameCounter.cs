using System.Globalization;
using Pairloom.Engine;
using Pairloom.Engine.UI;

namespace Pairloom.App.Demo;

/// <summary>Shows the frame number and the smoothed frame rate, refreshed a few times a second.</summary>
public sealed class FrameCounter : Component
{
    public Text? Label;
    private float _sinceRefresh = float.MaxValue;

    protected override void Update()
    {
        _sinceRefresh += Time.UnscaledDeltaTime;
        if (Label == null || _sinceRefresh < 0.25f) return;
        _sinceRefresh = 0f;
        float fps = Time.SmoothDeltaTime > 0f ? 1f / Time.SmoothDeltaTime : 0f;
        Label.Value = string.Create(CultureInfo.InvariantCulture, $"frame {Time.FrameCount}  ·  {fps:F0} fps  ·  Esc quits");
    }
}
