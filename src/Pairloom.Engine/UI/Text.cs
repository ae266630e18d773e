namespace Pairloom.Engine.UI;

/// <summary>
/// A label drawn with a TTF font. Sizes are reference pixels. Lines wrap at the rectangle's width when
/// <see cref="Wrap"/> is set; <see cref="BestFit"/> shrinks the size (down to <see cref="MinFontSize"/>)
/// until the text fits. Measuring needs the font's glyphs, so wrapping and fitting happen in the renderer;
/// without one, only the string matters. A text does not catch the pointer unless asked to.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = "";

    /// <summary>A text that lets the pointer through.</summary>
    public Text() => RaycastTarget = false;

    /// <summary>The string shown (null becomes empty).</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    /// <summary>The face: <see cref="Font.SemiBold"/> unless set.</summary>
    public Font Font { get; set; } = Font.SemiBold;

    /// <summary>The height of a line of the font, in reference pixels.</summary>
    public float FontSize { get; set; } = 48f;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Where each line sits across the rectangle.</summary>
    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;

    /// <summary>Where the block of lines sits down the rectangle.</summary>
    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>Break lines at the rectangle's width (between words, inside a word too long for a line).</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrink the size until the text fits its rectangle.</summary>
    public bool BestFit { get; set; }

    /// <summary>The smallest size best fit may shrink to.</summary>
    public float MinFontSize { get; set; } = 16f;

    /// <summary>Width of an outline drawn around the glyphs, in reference pixels; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The outline's colour.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    public override string ToString() => $"{Name} (Text \"{_value}\")";
}
