using System.Runtime.InteropServices;

namespace Stonemark.Desktop;

/// <summary>The C library's heap, from which Skia and the graphics driver take room for pictures.</summary>
internal static class NativeHeap
{
    private const int MappingThresholdOption = -3;
    private const int TrimThresholdOption = -1;
    private const int LargeBlockBytes = 256 * 1024;
    private const int SpareBytes = 4 * 1024 * 1024;

    private delegate int SetOption(int option, int value);

    /// <summary>
    /// Left alone, glibc keeps freed blocks of a board's size for each thread that painted one, which doubles the
    /// memory of a large window. Other C libraries have neither the habit nor the option.
    /// </summary>
    public static void GiveBackLargeBlocks()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var function))
        {
            var setOption = Marshal.GetDelegateForFunctionPointer<SetOption>(function);
            setOption(MappingThresholdOption, LargeBlockBytes);

            // Software OpenGL frees its small blocks after every frame, and would have to fault them all in again.
            setOption(TrimThresholdOption, SpareBytes);
        }
    }
}
