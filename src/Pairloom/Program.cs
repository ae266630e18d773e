using Pairloom.App.CommandLine;

return AppCommands.Build().Parse(args).Invoke();
