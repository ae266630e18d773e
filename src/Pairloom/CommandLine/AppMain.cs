namespace Pairloom.App.CommandLine;

/// <summary>The program's entry: parse, refuse a bad command line with exit code 2, else run the command.</summary>
public static class AppMain
{
    public static int Run(string[] args)
    {
        var parse = AppCommands.Build().Parse(args);
        if (parse.Errors.Count > 0)
        {
            foreach (var error in parse.Errors) Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine("See 'pairloom --help'.");
            return ExitCodes.USAGE;
        }
        return parse.Invoke();
    }
}
