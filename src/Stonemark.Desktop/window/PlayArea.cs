namespace Stonemark.Desktop;

/// <summary>The part of the window that shows the game, in pixels from the window's upper left corner.</summary>
internal readonly record struct PlayArea(int X, int Y, int Width, int Height)
{
    private const float Narrowest = 9f / 21;
    private const float Widest = 2f / 3;

    public static PlayArea Within(int windowWidth, int windowHeight)
    {
        var width = Math.Clamp((int)MathF.Round(windowHeight * Widest), 1, Math.Max(windowWidth, 1));
        var height = Math.Clamp((int)MathF.Round(windowWidth / Narrowest), 1, Math.Max(windowHeight, 1));
        return new PlayArea((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>The middle of one of the window's pixels, in <see cref="Screen"/> pixels.</summary>
    public Vector2 ToScreen(int windowX, int windowY) => new(windowX - X + 0.5f, Y + Height - windowY - 0.5f);
}
