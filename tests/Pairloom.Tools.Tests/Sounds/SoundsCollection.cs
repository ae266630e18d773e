namespace Pairloom.Tools.Tests.Sounds;

/// <summary>Shares one generation of every clip between the sound test classes; it takes seconds.</summary>
[CollectionDefinition(NAME)]
public sealed class SoundsCollection : ICollectionFixture<GeneratedSounds>
{
    public const string NAME = "Generated sounds";
}
