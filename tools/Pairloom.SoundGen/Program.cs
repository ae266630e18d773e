/*
 * Passes the arguments, current folder and console to the command, whose result becomes the
 * process exit code.
 */
using Pairloom.Tools.SoundGen;

return SoundGenCommand.Run(args, Environment.CurrentDirectory, Console.Out, Console.Error);
