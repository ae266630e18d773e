namespace Pairloom.Window.Tests;

/// <summary>Every window test shares one X display.</summary>
[CollectionDefinition(NAME)]
public sealed class WindowCollection : ICollectionFixture<XDisplay>
{
    public const string NAME = "window";
}
