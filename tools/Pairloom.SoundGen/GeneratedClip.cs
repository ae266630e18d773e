namespace Pairloom.Tools.SoundGen;

/// <summary>A clip written to disk.</summary>
/// <param name="Name">Asset name.</param>
/// <param name="Path">The file written.</param>
/// <param name="Seconds">Playing time.</param>
public sealed record GeneratedClip(string Name, string Path, double Seconds);
