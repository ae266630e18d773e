namespace Pairloom.Engine.Raylib;

/// <summary>No window can be opened on this machine; the message says why and how to run without one.</summary>
public sealed class NoDisplayException(string message) : InvalidOperationException(message);
