namespace Pairloom.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Fill with the background colour and clear depth.</summary>
    SolidColor,

    /// <summary>Keep the picture drawn so far (by cameras of lower depth) and clear depth only.</summary>
    DepthOnly,
}
