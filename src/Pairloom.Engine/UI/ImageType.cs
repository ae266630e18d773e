namespace Pairloom.Engine.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole rectangle.</summary>
    Simple,

    /// <summary>Only the part <see cref="Image.FillAmount"/> says, by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
