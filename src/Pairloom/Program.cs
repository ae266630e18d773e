using Pairloom.App.CommandLine;

var parse = AppCommands.Build().Parse(args);
if (parse.Errors.Count > 0)
{
    foreach (var error in parse.Errors) Console.Error.WriteLine(error.Message);
    Console.Error.WriteLine("See 'pairloom --help'.");
    return ExitCodes.USAGE;
}
return parse.Invoke();
