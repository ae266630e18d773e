using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pairloom.Engine.Raylib;

/// <summary>
/// raylib's own messages (warnings and errors only) go to our log, never to standard output: commands that
/// print JSON there must print nothing else.
/// </summary>
internal static unsafe partial class NativeLog
{
    private const int MESSAGE_BYTES = 512;

    private static bool _noFormatter;

    public static void Install()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        try
        {
            string text = Format(format, args);
            if (level >= (int)TraceLogLevel.Error) Debug.LogError("raylib: " + text);
            else Debug.LogWarning("raylib: " + text);
        }
        catch (Exception)
        {
            // Nothing may escape into native code; a message lost is the lesser harm.
        }
    }

    private static string Format(sbyte* format, sbyte* args)
    {
        if (!_noFormatter)
        {
            try
            {
                var buffer = stackalloc byte[MESSAGE_BYTES];
                int written = FormatInto(buffer, MESSAGE_BYTES, format, args);
                if (written >= 0) return Marshal.PtrToStringUTF8((nint)buffer) ?? "";
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _noFormatter = true;
            }
        }
        return Marshal.PtrToStringUTF8((nint)format) ?? "";
    }

    // The C library's formatter reads raylib's argument list as raylib's own printf would.
    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int FormatInto(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
