namespace Pairloom.Engine;

/// <summary>A sound SQLite file at the store's place whose layout is not the store's own.</summary>
internal sealed class ForeignSchemaException(string message) : Exception(message);
