using System.Runtime.InteropServices;

namespace Pomelu.Desktop;

/// <summary>Tunes the C library's allocator, which holds the pixels of pictures.</summary>
internal static unsafe class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int LargeBlockBytes = 128 << 10;

    /// <summary>
    /// Left alone, glibc raises its idea of a large block to the largest one freed, and from then on keeps the memory of every
    /// raster that is dropped. Other C libraries have no such setting.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint mallopt))
            ((delegate* unmanaged<int, int, int>)mallopt)(MmapThresholdOption, LargeBlockBytes);
    }

    /// <summary>Hands the C library's free pages back to the system.</summary>
    public static void Trim()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
