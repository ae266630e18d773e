/*
 * Tests CloudRemoteConfig without a game host, using a temporary JSON file as its source.
 * FetchedAndActivated writes the file, fetches and activates, and returns a service whose values
 * can be read. Fetching and activating are separate steps: new values are seen by GetValue only
 * after ActivateAsync, which returns false when there is nothing new. The typed reads set a
 * default as well, to show when a fetched value is not accepted.
 */
using Pairloom.Services.Cloud;

namespace Pairloom.Game.Tests.Config;

/// <summary>The stand-in remote configuration service on its own: caching, cancellation and typed reads.</summary>
public sealed class CloudRemoteConfigTests : IDisposable
{
    private readonly string _source = Path.Combine(Path.GetTempPath(), "pairloom-remote-" + Guid.NewGuid().ToString("N")[..12] + ".json");

    public void Dispose() => File.Delete(_source);

    /// <summary>
    /// An expiration of zero makes the fetch read the file at once. A true result from
    /// ActivateAsync is asserted here, so a test that goes on knows its JSON was taken.
    /// </summary>
    private async Task<CloudRemoteConfig> FetchedAndActivated(string json)
    {
        await File.WriteAllTextAsync(_source, json);
        var service = new CloudRemoteConfig(_source, activatedPath: null);
        await service.FetchAsync(TimeSpan.Zero);
        Assert.True(await service.ActivateAsync());
        return service;
    }

    [Fact]
    public async Task A_fetch_within_the_cache_expiration_keeps_the_last_values()
    {
        var service = await FetchedAndActivated("""{ "CoinToContinue": 1 }""");
        await File.WriteAllTextAsync(_source, """{ "CoinToContinue": 2 }""");

        // The last fetch is less than an hour old, so the file is not read again: it already says
        // 2, but the value stays 1 until the fetch with zero expiration below.
        await service.FetchAsync(TimeSpan.FromHours(1));
        Assert.False(await service.ActivateAsync(), "nothing new was fetched");
        Assert.Equal(1, service.GetValue("CoinToContinue").LongValue);

        await service.FetchAsync(TimeSpan.Zero);
        Assert.True(await service.ActivateAsync());
        Assert.Equal(2, service.GetValue("CoinToContinue").LongValue);
    }

    [Fact]
    public async Task A_cancelled_fetch_ends_cancelled_and_changes_nothing()
    {
        var service = await FetchedAndActivated("""{ "CoinToContinue": 1 }""");
        await File.WriteAllTextAsync(_source, """{ "CoinToContinue": 2 }""");

        // The token is cancelled before the call, and the expiration is zero, so the cache cannot
        // be the reason that nothing changes.
        var fetch = service.FetchAsync(TimeSpan.Zero, new CancellationToken(canceled: true));

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => fetch);
        // The task must end as cancelled, not as faulted, because callers that look at its state
        // treat the two differently.
        Assert.True(fetch.IsCanceled);
        Assert.False(await service.ActivateAsync());
        Assert.Equal(1, service.GetValue("CoinToContinue").LongValue);
    }

    /// <summary>
    /// An object, array, number or switch reads as its JSON text with the spacing kept, while a
    /// string loses its quotes.
    /// </summary>
    [Theory]
    [InlineData("""{ "level": { "count": [1] } }""", """{ "level": { "count": [1] } }""")]
    [InlineData("[1, 2]", "[1, 2]")]
    [InlineData("12", "12")]
    [InlineData("true", "true")]
    [InlineData("\"5|10\"", "5|10")]
    public async Task A_text_parameter_may_be_any_json_value_and_reads_as_its_text(string value, string text)
    {
        // With two dollar signs, double braces insert the value and single braces are plain JSON.
        var service = await FetchedAndActivated($$"""{ "CustomLevel": {{value}} }""");

        Assert.Equal(text, service.GetValue("CustomLevel").StringValue);
    }

    /// <summary>
    /// The default 7 marks a refused value. 1e2 and 100.0 are whole and give 100, and quoted text
    /// may have spaces around it. 100.5 has a fraction, and 1e30 is beyond the long limit of about
    /// 9.2e18, so both give 7.
    /// </summary>
    [Theory]
    [InlineData("100", 100L)]
    [InlineData("100.0", 100L)]
    [InlineData("1e2", 100L)]
    [InlineData("100.5", 7L)]
    [InlineData("\"100\"", 100L)]
    [InlineData("\" -50 \"", -50L)]
    [InlineData("\"cheap\"", 7L)]
    [InlineData("\"100.5\"", 7L)]
    [InlineData("1e30", 7L)]
    public async Task A_whole_number_read_takes_whole_numbers_only(string value, long expected)
    {
        var service = await FetchedAndActivated($$"""{ "CoinToContinue": {{value}} }""");
        // Setting the default after activation must not replace a fetched value that can be read.
        await service.SetDefaultsAsync(new Dictionary<string, object> { ["CoinToContinue"] = 7 });

        Assert.Equal(expected, service.GetValue("CoinToContinue").LongValue);
    }

    /// <summary>
    /// In the first three cases the fallback is the opposite of the expected result, so the answer
    /// must come from the text, whatever its case or outer spaces. The text "no" is not accepted
    /// and leaves the fallback.
    /// </summary>
    [Theory]
    [InlineData("\"true\"", false, true)]
    [InlineData("\" TRUE\"", false, true)]
    [InlineData("\"False\"", true, false)]
    [InlineData("\"no\"", true, true)]
    [InlineData("1", true, true)]
    public async Task A_switch_read_takes_true_and_false_and_their_text(string value, bool fallback, bool expected)
    {
        var service = await FetchedAndActivated($$"""{ "EnableCombo": {{value}} }""");
        await service.SetDefaultsAsync(new Dictionary<string, object> { ["EnableCombo"] = fallback });

        Assert.Equal(expected, service.GetValue("EnableCombo").BooleanValue);
    }

    [Theory]
    [InlineData("\"\\ud800\"", "\uFFFD")]
    [InlineData("\"a\\udc00b\\ud83d\"", "a\uFFFDb\uFFFD")]
    [InlineData("\"\\ud83d\\ude00 \\\\ud800\"", "\U0001F600 \\ud800")]
    public async Task A_lone_surrogate_escape_reads_as_the_replacement_character(string value, string text)
    {
        var service = await FetchedAndActivated($$"""{ "CustomData": {{value}} }""");

        Assert.Equal(text, service.GetValue("CustomData").StringValue);
    }
}
