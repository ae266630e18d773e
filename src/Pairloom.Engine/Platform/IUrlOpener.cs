namespace Pairloom.Engine;

/// <summary>Hands a checked URL to whatever opens it: the desktop's handler, or a recorder in headless runs.</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/> (already checked to be https or mailto); false when nothing took it.</summary>
    bool Open(Uri url);
}
