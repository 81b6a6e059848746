using System.Runtime.InteropServices;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// The C heap of the process (glibc's malloc, which the GPU driver, Skia and SQLite use): blocks of 128 kB and more
/// are mapped apart and handed back to the system when freed. By default the allocator raises that limit after a
/// large block is freed, up to 32 MB, after which textures and decode buffers come from the heap itself and stay
/// resident when freed: some 25 MB on the avatars list after a thousand thumbnails.
/// </summary>
public static partial class NativeHeap
{
    public const int MappedBlockBytes = 128 * 1024;

    /// <summary>glibc's M_MMAP_THRESHOLD; setting it also stops the allocator from moving it.</summary>
    private const int MmapThreshold = -3;

    /// <summary>Sets the limit once at the start; elsewhere than on Linux's C library nothing changes.</summary>
    public static void MapLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = SetOption(MmapThreshold, MappedBlockBytes);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the option keeps its own behaviour.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
