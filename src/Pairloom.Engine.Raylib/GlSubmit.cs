using System.Runtime.InteropServices;

namespace Pairloom.Engine.Raylib;

/// <summary>
/// glFlush and glFinish from the process's OpenGL library, which raylib does not expose. Either is only a hint
/// about when the GPU works, never needed for a correct picture: where the library or the call is missing,
/// both do nothing.
/// </summary>
internal static unsafe class GlSubmit
{
    private static readonly string[] LibraryNames = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    private static readonly delegate* unmanaged<void> FlushCall = Find("glFlush");
    private static readonly delegate* unmanaged<void> FinishCall = Find("glFinish");

    /// <summary>
    /// Hands what has been drawn so far to the GPU without waiting. A software renderer rasterises only what
    /// it has been handed: its threads then shade these pixels while this thread prepares the next draws.
    /// </summary>
    public static void Flush()
    {
        if (FlushCall != null) FlushCall();
    }

    /// <summary>Blocks until the GPU has done everything asked of it.</summary>
    public static void Finish()
    {
        if (FinishCall != null) FinishCall();
    }

    private static delegate* unmanaged<void> Find(string name)
    {
        foreach (var library in LibraryNames)
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var call))
                return (delegate* unmanaged<void>)call;
        }
        return null;
    }
}
