using System.CommandLine;

namespace Pairloom.App.CommandLine;

/// <summary>The program's entry: parse, refuse a bad command line with exit code 2, else run the command.</summary>
public static class AppMain
{
    /// <summary>Runs <paramref name="args"/>; <paramref name="configuration"/> redirects the commands' output (tests).</summary>
    public static int Run(string[] args, InvocationConfiguration? configuration = null)
    {
        var parse = AppCommands.Build().Parse(args);
        if (parse.Errors.Count > 0)
        {
            var error = configuration?.Error ?? Console.Error;
            foreach (var problem in parse.Errors) error.WriteLine(problem.Message);
            error.WriteLine("See 'pairloom --help'.");
            return ExitCodes.USAGE;
        }
        return configuration is null ? parse.Invoke() : parse.Invoke(configuration);
    }
}
