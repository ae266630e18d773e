namespace Pairloom.Tools.SoundGen;

/// <summary>A clip written to disk.</summary>
/// <param name="Name">Asset name.</param>
/// <param name="Seconds">Playing time.</param>
public sealed record GeneratedClip(string Name, double Seconds);
