namespace Pairloom.Engine.UI;

/// <summary>A colour ramp from the top edge to the bottom edge, multiplied with the graphic's colour.</summary>
public readonly record struct VerticalGradient(Color Top, Color Bottom);
