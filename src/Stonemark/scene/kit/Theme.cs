namespace Stonemark.Scenes;

/// <summary>
/// The colours and measures that the screens share. Lengths are in canvas units, of which the screen is 720 wide.
/// </summary>
public static class Theme
{
    public const float ScreenWidth = 720;
    public const float ToolbarHeight = 92;
    public const float MenuHeight = 124;
    public const float PopupWidth = 644;

    /// <summary>The room between a popup's edges.</summary>
    public const float PopupContentWidth = 540;

    public static Color Outline => Color.FromRgb(0x2B1D3A);

    /// <summary>Text on parchment.</summary>
    public static Color Ink => Color.FromRgb(0x4A3340);

    public static Color FadedInk => Color.FromRgb(0x86674F);

    /// <summary>Text on slate.</summary>
    public static Color Chalk => Color.FromRgb(0xDCE3FA);

    public static Color Gold => Color.FromRgb(0xFFD84D);

    public static Color Green => Color.FromRgb(0x8CEB5A);

    public static Color Azure => Color.FromRgb(0x6CC4FF);

    public static Color Violet => Color.FromRgb(0xD9A6FF);

    /// <summary>A price that cannot be paid: light enough to read within its outline on a grey button.</summary>
    public static Color Warning => Color.FromRgb(0xFF7A70);

    public static Color Night => Color.FromRgb(0x15132B);

    /// <summary>What dims the game behind a popup.</summary>
    public static Color Veil => Night.WithAlpha(0.78f);
}

/// <summary>What a colour means: green goes on, gold buys, violet is gems, blue is mana, grey is locked, red leaves.</summary>
public enum Tone
{
    Green,
    Gold,
    Violet,
    Blue,
    Grey,
    Red,
    Slate,
}

/// <summary>Gaps between neighbours.</summary>
public static class Spacing
{
    public const float None = 0;
    public const float Tight = 6;
    public const float Normal = 14;
    public const float Wide = 26;
}

/// <summary>Font sizes. Nothing is smaller than <see cref="Tiny"/>, and text shrinks no further.</summary>
public static class TextSize
{
    public const float Tiny = 18;
    public const float Small = 22;
    public const float Normal = 26;
    public const float Large = 32;
    public const float Title = 40;
    public const float Huge = 56;
}

/// <summary>The order of the canvases within <see cref="SortingLayers.Interface"/>, from back to front.</summary>
public static class CanvasOrder
{
    public const int Screen = 10;

    /// <summary>The toolbar, the menu and the boosters.</summary>
    public const int Bars = 20;

    /// <summary>A popup that covers a control covers the tutorial's hand on it too.</summary>
    public const int Hand = 25;
    public const int Popup = 30;
    public const int HandInPopup = 35;

    /// <summary>A popup that can open over another, such as a reward.</summary>
    public const int UpperPopup = 40;
    public const int Portal = 60;

    /// <summary>Consent and review.</summary>
    public const int Prompt = 70;
}
