/*
 * Reaches native SDL2 through P/Invoke, mirroring in constants, enums and structs the numbers and
 * memory layouts its C functions use. The static constructor registers a resolver before the first
 * call made through the class, so that the one library name leads to the right file on each
 * platform. An event loop calls PollEvent until it gives false, and reads from each Event just the
 * fields that its Type makes valid. Calls that return an int mostly report failure as a negative
 * number, with the reason in LastError.
 */
using System.Runtime.InteropServices;

namespace Stonemark.Desktop;

/// <summary>The few calls into MonoGame's own copy of SDL for which MonoGame has no counterpart.</summary>
internal static class Sdl
{
    public const uint VideoSubsystem = 0x20;
    /// <summary>
    /// Bytes lie in memory as red, green, blue, alpha on a little-endian machine; the packed format
    /// counts from the other end.
    /// </summary>
    public const uint RgbaBytes = 0x16762004;
    public const byte LeftButton = 1;
    public const int EscapeKey = 27;
    /// <summary>
    /// Goes in place of x or y in SetWindowPosition, and is not a coordinate.
    /// </summary>
    public const int Centred = 0x2FFF0000;

    private const string Library = "SDL2";

    static Sdl()
    {
        var file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        // Returning 0 for other names leaves them to the runtime's usual search. An assembly can
        // have one resolver, so a second registration would throw. Load throws
        // DllNotFoundException when the file is missing, which ShowError catches.
        NativeLibrary.SetDllImportResolver(
            typeof(Sdl).Assembly, (name, assembly, path) => name == Library ? NativeLibrary.Load(file, assembly, path) : 0);
    }

    public enum EventType : uint
    {
        Quit = 0x100,
        Window = 0x200,
        KeyDown = 0x300,
        MouseMoved = 0x400,
        MouseDown = 0x401,
        MouseUp = 0x402,
        MouseWheel = 0x403,
    }

    public enum WindowChange : byte
    {
        Shown = 1,
        Hidden = 2,
        Minimised = 7,
        Maximised = 8,
        Restored = 9,
        PointerLeft = 11,
        FocusGained = 12,
        FocusLost = 13,
    }

    /// <summary>
    /// SDL owns the text, so it is copied from the pointer; declaring the import as returning a
    /// string would make the marshaller free SDL's memory.
    /// </summary>
    public static string? LastError => Marshal.PtrToStringUTF8(GetError());

    /// <summary>
    /// Null until the video subsystem has started, as SDL then gives a null pointer.
    /// </summary>
    public static string? VideoDriver => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    [DllImport(Library, EntryPoint = "SDL_InitSubSystem")]
    public static extern int Start(uint subsystems);

    [DllImport(Library, EntryPoint = "SDL_SetHint")]
    public static extern int SetHint(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    /// <summary>
    /// False means the queue is empty and the event holds nothing. The default four-byte
    /// marshalling of bool matches SDL's int-sized SDL_bool.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_PollEvent")]
    public static extern bool PollEvent(out Event happening);

    [DllImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static extern void ShowWindow(nint window);

    [DllImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    public static extern void SetWindowPosition(nint window, int x, int y);

    [DllImport(Library, EntryPoint = "SDL_SetWindowSize")]
    public static extern void SetWindowSize(nint window, int width, int height);

    [DllImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static extern void GetWindowSize(nint window, out int width, out int height);

    [DllImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static extern void DisableScreenSaver();

    [DllImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    public static extern void EnableScreenSaver();

    [DllImport(Library, EntryPoint = "SDL_SetClipboardText")]
    public static extern int SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    [DllImport(Library, EntryPoint = "SDL_OpenURL")]
    public static extern int OpenUrl([MarshalAs(UnmanagedType.LPUTF8Str)] string url);

    [DllImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static extern int GetUsableBounds(int display, out Bounds bounds);

    [DllImport(Library, EntryPoint = "SDL_GetWindowDisplayIndex")]
    public static extern int GetDisplay(nint window);

    [DllImport(Library, EntryPoint = "SDL_GetCurrentDisplayMode")]
    public static extern int GetDisplayMode(int display, out DisplayMode mode);

    [DllImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static extern void SetMinimumSize(nint window, int width, int height);

    /// <summary>
    /// The surface points at the caller's pixels without copying them, so they must stay pinned
    /// until FreeSurface. At 32 bits a pixel, a tightly packed row 64 pixels wide takes 256 bytes.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    public static extern nint CreateSurface(nint pixels, int width, int height, int bitsPerPixel, int bytesPerRow, uint format);

    [DllImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static extern void FreeSurface(nint surface);

    [DllImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static extern void SetIcon(nint window, nint surface);

    /// <summary>Shows a message in a box of the system's own, which needs no window or display of the game's.</summary>
    public static void ShowError(string title, string message)
    {
        const uint ErrorBox = 0x10;
        try
        {
            _ = ShowMessageBox(ErrorBox, title, message, window: 0);
        }
        catch (DllNotFoundException)
        {
            // Without SDL nothing can be shown, and the game stops all the same.
        }
    }

    [DllImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox")]
    private static extern int ShowMessageBox(
        uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title, [MarshalAs(UnmanagedType.LPUTF8Str)] string message, nint window);

    [DllImport(Library, EntryPoint = "SDL_GetError")]
    private static extern nint GetError();

    [DllImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static extern nint GetCurrentVideoDriver();

    /// <summary>
    /// SDL writes four ints straight into this, so the order and types of the parameters are its
    /// memory layout.
    /// </summary>
    public readonly record struct Bounds(int X, int Y, int Width, int Height);

    public readonly record struct DisplayMode(uint Format, int Width, int Height, int RefreshRate, nint DriverData);

    /// <summary>The fields of all kinds of event laid over each other; the type says which of them hold.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        /// <summary>
        /// SDL fills the whole union, so the declared size of 56 bytes must not shrink. Type comes
        /// first in every kind of event.
        /// </summary>
        [FieldOffset(0)] public EventType Type;
        [FieldOffset(12)] public WindowChange WindowChange;
        [FieldOffset(13)] public byte KeyRepeat;
        /// <summary>
        /// Shares offset 20 with X: the same four bytes are a key code after KeyDown and a pointer
        /// position after a mouse move or click.
        /// </summary>
        [FieldOffset(20)] public int Key;
        [FieldOffset(16)] public byte Button;
        [FieldOffset(20)] public int X;
        [FieldOffset(24)] public int Y;
        [FieldOffset(28)] public float WheelX;
        [FieldOffset(32)] public float WheelY;
        [FieldOffset(36)] public int WheelPointerX;
        [FieldOffset(40)] public int WheelPointerY;
    }
}
