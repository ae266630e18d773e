namespace Pairloom.Engine.UI;

/// <summary>Where lines sit across a text's rectangle.</summary>
public enum HorizontalAlignment { Left, Center, Right }

/// <summary>Where the block of lines sits down a text's rectangle.</summary>
public enum VerticalAlignment { Top, Middle, Bottom }
