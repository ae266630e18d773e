namespace Pairloom.Engine;

/// <summary>An <see cref="IUrlOpener"/> that only remembers what it was asked to open (headless runs, tests).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = [];

    /// <summary>The URLs opened so far, oldest first, in their normalised form.</summary>
    public IReadOnlyList<string> Opened
    {
        get
        {
            lock (_opened)
                return _opened.ToArray();
        }
    }

    /// <inheritdoc/>
    public bool Open(Uri url)
    {
        lock (_opened)
            _opened.Add(url.AbsoluteUri);
        return true;
    }
}
