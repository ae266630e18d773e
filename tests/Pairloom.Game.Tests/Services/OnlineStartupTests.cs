/*
 * Boots the main scene on a headless host and checks what anonymous sign-in and messaging leave in
 * the static CloudAuth and CloudMessaging and in the shared log, Debug.History. Start makes a host
 * over this instance's folder, clears the log and boots the scene; Logged then runs that host
 * until a line turns up. Where a test steers the services, it creates SteeredServices before the
 * host, and because using declarations are disposed in reverse order, the host is gone before the
 * old steering comes back.
 */
using Pairloom.Engine;
using Pairloom.Services;
using Tolvane.CloudService;

namespace Pairloom.Game.Tests.Services;

/// <summary>What the main scene's cloud components do at start: anonymous sign-in, messaging and its log lines.</summary>
public class OnlineStartupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder name, and two
    /// hosts in one test share it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pairloom-online-" + Guid.NewGuid().ToString("N")[..8]);

    public void Dispose()
    {
        // The parsing cases start no host, so the folder may be missing, and Directory.Delete
        // throws on a missing path.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private HeadlessHost Start(Action? beforeFirstFrame = null)
    {
        var host = new HeadlessHost(new HostOptions { DataDir = _folder, LogToConsole = false, Seed = 1 });
        Debug.ClearHistory(); // only this run's lines
        MainSceneBoot.Boot(host, beforeFirstFrame);
        return host;
    }

    /// <summary>
    /// Gives false instead of throwing when the text has not appeared by the time RunUntilReal
    /// gives up, so callers must assert the result.
    /// </summary>
    private static bool Logged(HeadlessHost host, string text) =>
        host.RunUntilReal(() => Debug.History.Any(e => e.Message.Contains(text, StringComparison.Ordinal)));

    [Fact]
    public void The_anonymous_user_id_is_made_once_per_data_folder()
    {
        string first;
        using (var host = Start())
        {
            Assert.True(host.RunUntilReal(() => CloudAuth.userID.Length > 0), "the sign-in did not finish");
            first = CloudAuth.userID;
            Assert.True(Logged(host, $"User signed in successfully:  ({first})"));
        }
        // The first host is disposed by now and the second opens the same folder, so a different
        // id here would mean the stored one was not reused.
        using (var host = Start())
        {
            Assert.True(host.RunUntilReal(() => CloudAuth.userID.Length > 0));
            Assert.Equal(first, CloudAuth.userID);
        }
    }

    [Fact]
    public void Messaging_keeps_the_token_out_of_the_log_and_passes_messages_on()
    {
        using var steering = new SteeredServices("message=news-desk");
        string? passedOn = null;
        // Subscribing through the callback puts the handler in place before the first frame, so
        // the steered message cannot arrive unheard.
        using var host = Start(() => CloudMessaging.EventOnMessageReceived += m => passedOn = m.From);
        Assert.True(host.RunUntilReal(() => CloudMessaging.MessagingToken != null && passedOn != null), "no token, or the message was not passed on");
        Assert.Equal("news-desk", passedOn);
        Assert.True(Logged(host, "Received a registration token."));
        Assert.True(Logged(host, "Received a new message from: news-desk"));
        Assert.DoesNotContain(Debug.History, e => e.Message.Contains(CloudMessaging.MessagingToken!, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("auth=fail", "SignInAnonymouslyAsync encountered an error: ")]
    [InlineData("auth=cancel", "SignInAnonymouslyAsync was canceled.")]
    [InlineData("cloud=unavailable", "Could not resolve all cloud service dependencies: UnavailableDisabled")]
    public void Failed_services_are_logged_as_errors_and_the_game_goes_on(string steer, string line)
    {
        using var steering = new SteeredServices(steer);
        using var host = Start();
        Assert.True(Logged(host, line));
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Error && e.Message.StartsWith(line, StringComparison.Ordinal));
        // Only the auth cases promise an empty id; the unavailable-cloud case is checked by its
        // log line and the home state alone.
        if (steer.StartsWith("auth", StringComparison.Ordinal)) Assert.Equal("", CloudAuth.userID);
        host.RunSeconds(1f);
        Assert.Same(Pairloom.Shell.StateManager.I.StateHome, Pairloom.Shell.StateManager.I.CurrentState);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("cloud=unavailable,signin=fail,cloud-delay=250", true)]
    [InlineData("crash=worker", true)]
    [InlineData("cloud=maybe", false)]
    [InlineData("unknown=1", false)]
    [InlineData("cloud-delay=-5", false)]
    [InlineData("crash=none", false)]
    [InlineData("crash=1", false)]
    public void Steering_takes_only_known_keys_and_values(string text, bool valid)
    {
        var steering = ServiceSteering.Parse(text, out string error);
        Assert.Equal(valid, steering != null);
        // The value is checked as well as the key: cloud-delay=250 parses, while cloud-delay=-5
        // gives null and an error showing the expected form.
        if (!valid) Assert.Contains("KEY=VALUE", error, StringComparison.Ordinal);
    }
}
