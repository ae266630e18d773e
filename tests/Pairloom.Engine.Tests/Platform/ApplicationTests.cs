/*
 * Checks which addresses Application.OpenURL passes on, how the device identifier file is made and
 * replaced, and how the data folder is chosen. Application, Debug.History and the environment
 * variables are shared by the whole process, so the constructor resets the first two and points
 * Application at a scratch folder, and Dispose puts the saved variables back. xUnit creates a new
 * instance for each test case, so each one starts from that state. Results are read from return
 * values, the log history, the scratch files and the recording opener.
 */
namespace Pairloom.Engine.Tests.Platform;

public sealed class ApplicationTests : IDisposable
{
    private readonly ScratchFolder _folder = new();
    private readonly RecordingUrlOpener _opener = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so these hold the values from before the
    /// test. Null means unset, and setting a variable to null removes it again.
    /// </summary>
    private readonly string? _xdgDataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    private readonly string? _home = Environment.GetEnvironmentVariable("HOME");

    public ApplicationTests()
    {
        Application.Reset();
        Application.Configure(_folder.File("data"), _opener);
        // Cleared last, so that nothing logged during set-up counts in a test's history checks.
        Debug.ClearHistory();
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _xdgDataHome);
        Environment.SetEnvironmentVariable("HOME", _home);
        Application.Reset();
        _folder.Dispose();
    }

    // URL opener: only https and mailto ever reach a process.

    [Theory]
    [InlineData("https://example.org", "https://example.org/")]
    [InlineData("HTTPS://Example.org/a b", "https://example.org/a%20b")]
    [InlineData("mailto:a@b.c", "mailto:a@b.c")]
    [InlineData("mailto:help@pairloom.example?subject=Hi%20there&body=%0A%0ALevel%203", "mailto:help@pairloom.example?subject=Hi%20there&body=%0A%0ALevel%203")]
    public void Https_and_mailto_urls_are_opened(string url, string opened)
    {
        // The opener receives the normalised address: lower-case scheme and host, a slash for a
        // missing path, %20 for a space. Escapes already present, such as %0A, must pass through
        // unchanged.
        Assert.True(Application.OpenURL(url));
        Assert.Equal([opened], _opener.Opened);
    }

    /// <summary>
    /// A check for an absolute address would not be enough: on Unix .NET parses "/etc/passwd" as an
    /// absolute file URI. "--help" could be read as an option if it reached a program.
    /// </summary>
    [Theory]
    [InlineData("http://x")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/file")]
    [InlineData("https://")]
    [InlineData("mailto:")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("--help")]
    [InlineData("not a url; rm -rf ~")]
    [InlineData(null)]
    public void Other_urls_are_refused_with_a_warning(string? url)
    {
        Assert.False(Application.OpenURL(url));
        Assert.Empty(_opener.Opened);
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Warning && e.Message.StartsWith("OpenURL refused"));
    }

    [Fact]
    public void An_opener_that_fails_makes_OpenURL_return_false_with_a_warning()
    {
        Application.UrlOpener = new FailingOpener();

        Assert.False(Application.OpenURL("https://example.org"));
        // The text of the opener's exception has to end up in the warning.
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Warning && e.Message.Contains("no handler installed"));
    }

    [Fact]
    public void Without_a_desktop_opener_the_request_is_ignored_with_one_log_line()
    {
        // PATH belongs to the process and Dispose does not restore it, hence the finally block.
        // The folder it is pointed at does not exist, so no opener program can be found.
        string? path = Environment.GetEnvironmentVariable("PATH");
        Environment.SetEnvironmentVariable("PATH", _folder.File("no-programs-here"));
        try
        {
            Application.UrlOpener = SystemUrlOpener.Instance;
            Assert.False(Application.OpenURL("https://example.org"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
        }
        Assert.Single(Debug.History, e => e.Message.Contains("example.org"));
    }

    [Fact]
    public void The_log_opener_writes_the_address_and_opens_nothing()
    {
        Application.UrlOpener = new LoggingUrlOpener();

        // Logging counts as success, so the caller gets true although nothing is opened.
        Assert.True(Application.OpenURL("mailto:help@pairloom.example?subject=Hi%20there"));
        Assert.Contains(Debug.History, e => e.Message == "OpenURL (logged, not opened): mailto:help@pairloom.example?subject=Hi%20there");
    }

    // Device identifier.

    [Fact]
    public void The_device_identifier_is_made_once_and_read_back_after_a_restart()
    {
        string first = Application.DeviceUniqueIdentifier;
        // Reset and Configure play the part of a restart: the identifier then has to come from the
        // file, not from memory.
        Application.Reset();
        Application.Configure(_folder.File("data"));

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, Application.DeviceUniqueIdentifier);
        Assert.Equal(first, File.ReadAllText(_folder.File("data", "device-id")).Trim());
        Assert.DoesNotContain(Debug.History, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// An accepted identifier is exactly 32 lower-case hex digits. Among these cases are one with a
    /// "g" as its last character, one with 33 digits and one with dashes.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("xyz")]
    [InlineData("0123456789abcdef0123456789abcdeg")]
    [InlineData("0123456789abcdef0123456789abcdef0")]
    [InlineData("01234567-89ab-cdef-0123-456789abcdef")]
    public void A_damaged_device_identifier_is_kept_aside_and_replaced(string damaged)
    {
        Directory.CreateDirectory(_folder.File("data"));
        // Has to be written before the identifier is first read, or a fresh one would be made
        // instead.
        File.WriteAllText(_folder.File("data", "device-id"), damaged);

        string id = Application.DeviceUniqueIdentifier;

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Warning && e.Message.Contains("damaged"));
        string aside = Assert.Single(Directory.GetFiles(_folder.File("data"), "device-id.damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        // Configuring the same folder again must give the same identifier, which shows that the
        // replacement was kept and not made anew on each read.
        Application.Configure(_folder.File("data"));
        Assert.Equal(id, Application.DeviceUniqueIdentifier);
    }

    // Data folder.

    [Fact]
    public void The_data_folder_follows_the_command_line_then_XDG_and_is_created()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _folder.File("xdg"));
        string configured = _folder.File("given", "deeper");
        Application.Configure(configured);
        Assert.Equal(configured, Application.PersistentDataPath);
        Assert.True(Directory.Exists(configured));

        // Null stands for no folder on the command line, so the XDG folder applies, with
        // "Pairloom" appended; the configured folder above is used exactly as given.
        Application.Configure(null);
        Assert.Equal(_folder.File("xdg", "Pairloom"), Application.PersistentDataPath);
        Assert.True(Directory.Exists(_folder.File("xdg", "Pairloom")));
    }

    [Fact]
    public void A_relative_XDG_data_home_is_ignored()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/data");
        Environment.SetEnvironmentVariable("HOME", _folder.File("home"));

        // Called directly because PersistentDataPath would give the folder configured in the
        // constructor.
        Assert.Equal(_folder.File("home", ".local", "share", "Pairloom"), Application.DefaultDataPath());
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_is_reported_and_never_replaced_by_another()
    {
        // Set so that a silent fallback would leave a visible trace: the folder checked for at the
        // end.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _folder.File("xdg"));
        // A plain file in place of a parent folder makes creation fail whatever rights the test
        // runs with.
        File.WriteAllText(_folder.File("a-file"), "");
        Application.Configure(_folder.File("a-file", "data"));

        Assert.Equal(_folder.File("a-file", "data"), Application.PersistentDataPath);
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Error && e.Message.Contains(_folder.File("a-file", "data")));
        Assert.False(Directory.Exists(_folder.File("xdg")), "someone else's progress must not stand in");
    }

    /// <summary>
    /// Throws the exception type that Process.Start uses when a program cannot be started.
    /// </summary>
    private sealed class FailingOpener : IUrlOpener
    {
        public bool Open(Uri url) => throw new System.ComponentModel.Win32Exception(2, "no handler installed");
    }
}
