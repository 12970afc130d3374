using System.Runtime.InteropServices;

namespace Stonemark.Desktop;

/// <summary>The C library's heap, from which Skia and the graphics driver take room for pictures.</summary>
internal static class NativeHeap
{
    private const int MappingThresholdOption = -3;
    private const int LargeBlockBytes = 256 * 1024;

    private delegate int SetOption(int option, int value);

    /// <summary>
    /// Left alone, glibc keeps freed blocks of a board's size for each thread that painted one, which doubles the
    /// memory of a large window. Other C libraries have neither the habit nor the option.
    /// </summary>
    public static void GiveBackLargeBlocks()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var function))
        {
            Marshal.GetDelegateForFunctionPointer<SetOption>(function)(MappingThresholdOption, LargeBlockBytes);
        }
    }
}
