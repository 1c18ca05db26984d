using System.Runtime.InteropServices;

namespace Quarrow.Desktop;

/// <summary>
/// How the C library's allocator treats the blocks the drawing libraries ask for. With software GL every texture
/// is a block of the process's own memory, made and freed as screens and levels come and go. By default the
/// allocator raises the size above which it maps a block of its own each time one such block is freed, until
/// textures and layers all come from the shared heap, whose holes between the blocks still in use it can't hand
/// back; after some play the heap holds several times what is alive in it. A fixed threshold keeps large blocks
/// mapped on their own and returned whole when freed.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Blocks from this size up are mapped on their own: a sprite of 128 × 128 pixels, a texture, a layer.</summary>
    public const int OwnMappingFrom = 64 * 1024;

    private const int MmapThreshold = -3;

    /// <summary>Sets the threshold where the C library is one that has it (glibc on Linux), before the window opens; true when it took.</summary>
    public static bool Tune()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }
        try
        {
            return MallOpt(MmapThreshold, OwnMappingFrom) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
