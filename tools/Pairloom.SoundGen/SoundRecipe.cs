namespace Pairloom.Tools.SoundGen;

/// <summary>One clip the game plays: the asset name it is loaded by, and how to make it.</summary>
/// <param name="Name">Asset name, and the file name without ".wav".</param>
/// <param name="Render">Synthesises the clip's samples; the same every call.</param>
public sealed record SoundRecipe(string Name, Func<short[]> Render);
