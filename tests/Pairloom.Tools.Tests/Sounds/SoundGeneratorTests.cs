using Pairloom.Tools.SoundGen;

namespace Pairloom.Tools.Tests.Sounds;

/// <summary>The generator is reproducible, and the sounds the game ships are the ones it makes.</summary>
[Collection(SoundsCollection.NAME)]
public sealed class SoundGeneratorTests(GeneratedSounds sounds)
{
    // The same recipe rendered on another OS may round a last bit differently in its maths library;
    // that can move a sample by one step but never more, while any change to a recipe moves thousands.
    private const int MAX_SAMPLE_STEP = 1;

    [Fact]
    public void Two_runs_write_identical_bytes()
    {
        foreach (var recipe in SoundRecipes.All)
        {
            Assert.True(sounds.Bytes(recipe.Name).AsSpan().SequenceEqual(SoundGenerator.Render(recipe)),
                $"{recipe.Name} differs between two renders");
        }
    }

    [Fact]
    public void Committed_sounds_are_what_the_generator_makes()
    {
        string repo = RepoRoot.Find(AppContext.BaseDirectory) ?? throw new InvalidOperationException("repository root not found");
        string committed = Path.Combine(repo, SoundGenCommand.DEFAULT_OUT);
        const string REGENERATE = "regenerate with: dotnet run --project tools/Pairloom.SoundGen";

        var names = Directory.GetFiles(committed, "*" + SoundGenerator.EXTENSION).Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal);
        Assert.Equal(sounds.Clips.Select(c => c.Name).Order(StringComparer.Ordinal), names);

        foreach (var clip in sounds.Clips)
        {
            var expected = WavFile.Parse(sounds.Bytes(clip.Name)).Samples;
            var actual = WavFile.Parse(File.ReadAllBytes(Path.Combine(committed, clip.Name + SoundGenerator.EXTENSION))).Samples;
            Assert.True(expected.Length == actual.Length, $"{clip.Name} has changed length; {REGENERATE}");
            int worst = expected.Zip(actual, (e, a) => Math.Abs(e - a)).Max();
            Assert.True(worst <= MAX_SAMPLE_STEP, $"{clip.Name} differs from its recipe by up to {worst} steps; {REGENERATE}");
        }
    }
}
