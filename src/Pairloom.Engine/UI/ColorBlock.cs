namespace Pairloom.Engine.UI;

/// <summary>The tints a button gives its target graphic in each state, and how fast it changes between them.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float FadeDuration)
{
    /// <summary>White at rest, slightly darker under the pointer and when pressed, grey and half see-through when disabled.</summary>
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.82f, 0.82f, 0.82f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f),
        0.1f);
}
