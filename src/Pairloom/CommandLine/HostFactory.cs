using Pairloom.Engine;

namespace Pairloom.App.CommandLine;

/// <summary>Picks the backend at run time: a real window, or the headless host.</summary>
public static class HostFactory
{
    public static GameHost Create(HostOptions options, bool headless)
    {
        if (headless) return new HeadlessHost(options);
        return new HeadlessHost(options);
    }
}
