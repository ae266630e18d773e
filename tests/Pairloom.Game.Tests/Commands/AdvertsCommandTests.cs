/*
 * Runs the adverts command headless for each kind of advert against a simulated network and checks
 * the exit code. The network text is parsed into settings first and handed over in a callback that
 * the command runs while setting up its services. Standard error is captured during the call, so a
 * failing case can also check the message.
 */
using Pairloom.App.Adverts;
using Pairloom.App.CommandLine;
using Pairloom.Engine;
using Pairloom.Services.Ads;

namespace Pairloom.Game.Tests.Commands;

/// <summary>`pairloom adverts`: each kind reaches the screen when the network has one, and the run says so when it has none.</summary>
public class AdvertsCommandTests : IDisposable
{
    /// <summary>
    /// The folder is just named here, not created, which is why Dispose looks for it before
    /// deleting.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pairloom-adverts-" + Guid.NewGuid().ToString("N")[..8]);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// With load=0 alone an advert is found and the code is OK. With fill=0 or "none" the network
    /// has nothing to show, so the run must fail.
    /// </summary>
    [Theory]
    [InlineData(AdvertKind.Interstitial, "load=0", ExitCodes.OK)]
    [InlineData(AdvertKind.Video, "load=0", ExitCodes.OK)]
    [InlineData(AdvertKind.Banner, "load=0", ExitCodes.OK)]
    [InlineData(AdvertKind.Interstitial, "fill=0,load=0", ExitCodes.FAILURE)]
    [InlineData(AdvertKind.Video, "none", ExitCodes.FAILURE)]
    public void Each_kind_is_shown_when_the_network_has_one(AdvertKind kind, string ads, int expected)
    {
        Assert.True(AdNetworkSettings.TryParse(ads, out var settings, out _));
        var errors = new StringWriter();
        var previous = Console.Error;
        Console.SetError(errors);
        int code;
        try
        {
            code = AdvertsCommand.Run(new HostOptions { DataDir = _folder, Seed = 1, LogToConsole = false }, headless: true, kind,
                () => LocalAdNetwork.Settings = settings);
        }
        finally { Console.SetError(previous); }

        Assert.Equal(expected, code);
        // The text is checked for failing cases alone; a successful run may write what it likes to
        // standard error.
        if (expected != ExitCodes.OK) Assert.Contains("found no", errors.ToString());
    }
}
