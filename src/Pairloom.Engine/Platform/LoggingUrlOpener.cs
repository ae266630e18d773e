namespace Pairloom.Engine;

/// <summary>
/// An <see cref="IUrlOpener"/> that writes each URL it is asked to open to the log and opens nothing: for tests
/// of the real app and for machines without a desktop (<c>--open-urls=log</c>).
/// </summary>
public sealed class LoggingUrlOpener : IUrlOpener
{
    /// <inheritdoc/>
    public bool Open(Uri url)
    {
        Debug.Log("OpenURL (logged, not opened): " + url.AbsoluteUri);
        return true;
    }
}
