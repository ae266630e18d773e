using Pairloom.Shell;

namespace Pairloom.Game.Tests.Shell;

public class ShuffleTests
{
    private static List<int> Shuffled(int seed, int count)
    {
        ExtensionMethods.SeedShuffle(seed);
        var list = Enumerable.Range(0, count).ToList();
        list.Shuffle();
        return list;
    }

    [Fact]
    public void A_seeded_shuffle_is_reproducible_and_keeps_every_element()
    {
        var first = Shuffled(2024, 40);
        Assert.Equal(first, Shuffled(2024, 40));
        Assert.NotEqual(first, Shuffled(2025, 40));
        Assert.Equal(Enumerable.Range(0, 40), first.Order());
    }

    [Fact]
    public void Every_order_of_three_items_is_equally_likely()
    {
        const int RUNS = 60_000;
        ExtensionMethods.SeedShuffle(11);
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < RUNS; i++)
        {
            // Each run starts from the same order: reshuffling one list would hide a bias, since any
            // shuffle repeated on its own output drifts towards the uniform mix.
            char[] list = ['a', 'b', 'c'];
            list.Shuffle();
            var key = new string(list);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        Assert.Equal(6, counts.Count);
        double expected = RUNS / 6.0;
        double chiSquare = counts.Values.Sum(c => (c - expected) * (c - expected) / expected);
        // 5 degrees of freedom: a fair shuffle exceeds 20.52 once in a thousand seeds; a biased one
        // (say, drawing k from the whole list each step) lands in the thousands.
        Assert.True(chiSquare < 20.52, $"chi-square {chiSquare:F1} over {string.Join(", ", counts)}");
    }
}
