namespace Pairloom.Engine.Tests;

/// <summary>
/// The test assembly's own entry point, used only when a test starts this assembly as a child process
/// (<c>dotnet exec Pairloom.Engine.Tests.dll role …</c>) to do something and then be killed.
/// </summary>
internal static class ChildProcessProgram
{
    public const string PREFS_SET_AND_WAIT = "prefs-set-and-wait";

    public static int Main(string[] args)
    {
        if (args is [PREFS_SET_AND_WAIT, var databasePath])
        {
            PlayerPrefs.Open(databasePath);
            PlayerPrefs.SetInt("coins", 250);
            PlayerPrefs.SetString("name", "Zoë 🧵");
            PlayerPrefs.DeleteKey("gone");
            Console.Out.WriteLine("SET");
            Console.Out.Flush();
            Thread.Sleep(Timeout.Infinite);
        }
        Console.Error.WriteLine($"unknown child role: {string.Join(' ', args)}");
        return 2;
    }
}
