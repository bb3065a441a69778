using System.Runtime.InteropServices;

namespace Brindlemark.Desktop;

/// <summary>The C library's allocator, from which decoded pictures get their memory.</summary>
internal static partial class NativeHeap
{
    private const int MapThresholdSetting = -3;
    private const int LargeBlockBytes = 256 * 1024;

    /// <summary>By default Linux keeps freed blocks of up to 32 MB for the thread that used them: a second copy of every texture.</summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out _))
        {
            _ = SetOption(MapThresholdSetting, LargeBlockBytes);
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int setting, int value);
}
