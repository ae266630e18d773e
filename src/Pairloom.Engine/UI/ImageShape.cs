namespace Pairloom.Engine.UI;

/// <summary>The outline of an image: its rectangle (with rounded corners when asked) or a circle.</summary>
public enum ImageShape
{
    Rectangle,

    /// <summary>A circle of the rectangle's smaller side, centred in it.</summary>
    Circle,
}
