namespace Pairloom.App.CommandLine;

public static class ExitCodes
{
    public const int OK = 0;
    public const int FAILURE = 1;

    /// <summary>Bad command line or a file it names is missing.</summary>
    public const int USAGE = 2;
}
