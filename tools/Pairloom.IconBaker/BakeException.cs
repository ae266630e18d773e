namespace Pairloom.Tools.IconBaker;

/// <summary>A problem with the baker's input that it reports as one clear line instead of a stack trace.</summary>
public sealed class BakeException(string message) : Exception(message);
