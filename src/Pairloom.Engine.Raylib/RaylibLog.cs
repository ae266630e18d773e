using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pairloom.Engine.Raylib;

/// <summary>
/// Sends the native libraries' own messages to our log (its file and stderr) instead of letting them print
/// to stdout, where they would break the operator commands' JSON output.
/// </summary>
internal static unsafe partial class RaylibLog
{
    private static bool _routed;

    /// <summary>From now on raylib's trace lines go through <see cref="Debug"/>.</summary>
    public static void Route()
    {
        // The formatting below goes through the C library's vsnprintf, found under this name off Windows.
        if (_routed || OperatingSystem.IsWindows()) return;
        _routed = true;
        RL.SetTraceLogCallback(&OnTraceLog);
    }

    /// <summary>
    /// Back to raylib's own printing, once the window is closed: native code must not call into the
    /// runtime while the process is ending.
    /// </summary>
    public static void Unroute()
    {
        if (!_routed) return;
        _routed = false;
        RL.SetTraceLogCallback(null);
    }

    /// <summary>Runs <paramref name="openDevice"/> with the sound library's error lines sent to our debug log.</summary>
    public static void QuietSoundLibraryDuring(Action openDevice)
    {
        bool quiet = SetSoundLibraryHandler(&OnSoundLibraryError);
        try { openDevice(); }
        finally
        {
            // The handler is the library's for the rest of the process, which may call it from its own
            // threads or while the process ends; it must not point into managed code then.
            if (quiet) SetSoundLibraryHandler(null);
        }
    }

    // raylib's own lines are at most 256 bytes; room to spare for what its arguments expand to.
    private const int MESSAGE_BUFFER = 1024;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTraceLog(int level, sbyte* text, sbyte* args)
    {
        // NOTE: the argument list can be walked only once, so the text is formatted in a single call.
        byte* buffer = stackalloc byte[MESSAGE_BUFFER];
        int written = vsnprintf(buffer, MESSAGE_BUFFER, text, args);
        string message = "raylib: " + (written < 0 ? Marshal.PtrToStringUTF8((nint)text) : Marshal.PtrToStringUTF8((nint)buffer));
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Error or TraceLogLevel.Fatal: Debug.LogError(message); break;
            case TraceLogLevel.Warning: Debug.LogWarning(message); break;
            case TraceLogLevel.Info: Debug.Log(message); break;
            default: Debug.LogDebug(message); break;
        }
    }

    // On a machine without a sound card, the ALSA library prints dozens of lines straight to stderr while the
    // audio device looks for one. Its error handler is process-wide, so taking it here quiets the copy the
    // audio backend loads too; raylib still reports the outcome in one line.
    private static bool SetSoundLibraryHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            _ = snd_lib_error_set_handler(handler);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false; // no ALSA library: nothing to quiet
        }
    }

    // The handler is variadic in C; with the C calling convention the extra arguments are simply not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnSoundLibraryError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        Debug.LogDebug("ALSA: " + Marshal.PtrToStringUTF8((nint)format));
    }

    [LibraryImport("libc")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
