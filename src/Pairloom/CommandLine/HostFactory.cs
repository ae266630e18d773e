using Pairloom.Engine;
using Pairloom.Engine.Raylib;

namespace Pairloom.App.CommandLine;

/// <summary>Picks the backend at run time: a real window, or the headless host.</summary>
public static class HostFactory
{
    /// <summary>
    /// The host, or null (with the reason on standard error) when no window can be opened here: a
    /// problem of the machine the command was run on, which callers answer with exit code 2.
    /// </summary>
    public static GameHost? Create(HostOptions options, bool headless, IInputSource? input = null)
    {
        if (headless) return new HeadlessHost(options);
        try { return input == null ? new WindowHost(options) : new WindowHost(options, input); }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine(e.Message);
            return null;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine("Use --headless to run without a window.");
            return null;
        }
    }
}
