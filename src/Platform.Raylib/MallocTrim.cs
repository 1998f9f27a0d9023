using System.Runtime.InteropServices;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// Hands the C heap's free pages back to the system. Under a software OpenGL driver textures live
/// in the process's own heap, and the C library keeps what a released texture freed unless asked.
/// </summary>
internal static partial class MallocTrim
{
    public static void Run()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library: its heap gives memory back by itself or not at all.
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
}
