namespace Pairloom.Engine;

/// <summary>
/// Anything <see cref="Resources"/> loads. Its loader sets <see cref="Name"/> to the file name without its
/// extension, so assets are found by the same name as their file ("Correct" for Sounds/Correct.wav).
/// </summary>
public interface INamedAsset
{
    /// <summary>The file name without extension.</summary>
    string Name { get; }
}
