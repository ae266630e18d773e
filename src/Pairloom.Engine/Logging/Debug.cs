namespace Pairloom.Engine;

/// <summary>Temporary console logger; replaced by the Serilog-backed one.</summary>
public static class Debug
{
    public static void Log(object? message) => Console.Error.WriteLine($"[INF] {message}");
    public static void LogWarning(object? message) => Console.Error.WriteLine($"[WRN] {message}");
    public static void LogError(object? message) => Console.Error.WriteLine($"[ERR] {message}");
    public static void LogException(Exception e) => Console.Error.WriteLine($"[ERR] {e}");
}
