/*
 * Passes the command-line arguments to AppMain.Run and returns its result.
 */
using Pairloom.App.CommandLine;

return AppMain.Run(args);
