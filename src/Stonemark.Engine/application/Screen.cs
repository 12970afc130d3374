namespace Stonemark.Engine;

/// <summary>The play area in pixels, from its lower left corner, with y up.</summary>
public static class Screen
{
    private static readonly PerRun<Vector2> CurrentSize = new(() => new Vector2(540, 960));
    private static readonly PerRun<Insets> CurrentUnsafeMargins = new();
    private static readonly PerRun<bool> CurrentKeepAwake = new();

    public static Vector2 Size
    {
        get => CurrentSize.Value;
        internal set => CurrentSize.Value = value;
    }

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    public static bool IsLandscape => Size.X > Size.Y;

    /// <summary>What notches and system bars cover. A desktop window has none.</summary>
    public static Insets UnsafeMargins
    {
        get => CurrentUnsafeMargins.Value;
        set => CurrentUnsafeMargins.Value = value;
    }

    public static Rect SafeArea => new Rect(Vector2.Zero, Size).Shrink(UnsafeMargins);

    /// <summary>Asks the host to keep the display from sleeping.</summary>
    public static bool KeepAwake
    {
        get => CurrentKeepAwake.Value;
        set => CurrentKeepAwake.Value = value;
    }
}
