namespace Stonemark.Scenes;

/// <summary>A sliced background, and the room that its rim needs.</summary>
public sealed record Surface(string Key, Insets Padding)
{
    public static Surface Slate { get; } = new("art/ui/panel", new(22, 20, 22, 30));

    public static Surface Parchment { get; } = new("art/ui/panel-parchment", new(24, 22, 24, 32));

    /// <summary>For the one thing on a screen that is special.</summary>
    public static Surface Gilded { get; } = new("art/ui/panel-gold", new(24, 22, 24, 32));

    /// <summary>A hollow in slate.</summary>
    public static Surface Well { get; } = new("art/ui/well", new(16, 12, 16, 12));

    /// <summary>A hollow in parchment.</summary>
    public static Surface ParchmentWell { get; } = new("art/ui/well-parchment", new(18, 14, 18, 14));

    /// <summary>A dark capsule, for a number or a few words over anything.</summary>
    public static Surface Pill { get; } = new("art/ui/pill", new(20, 8, 20, 11));

    /// <summary>A coloured frame around a dark window, for a portrait or a reward.</summary>
    public static Surface Card(Tone tone) => new(Skin.Key("card", tone), new(13, 15, 13, 24));
}

/// <summary>The pieces of the interface's art. Those that come in every tone are drawn in green and recoloured.</summary>
public static class Skin
{
    public static string Key(string piece, Tone tone = Tone.Green) =>
        tone == Tone.Green ? $"art/ui/{piece}" : $"art/ui/{piece}@ui/{tone.ToString().ToLowerInvariant()}";

    public static Sprite Piece(string piece, Tone tone = Tone.Green) => Art(Key(piece, tone));

    public static Sprite Button(Tone tone) => Piece("button", tone);

    public static Sprite PressedButton(Tone tone) => Piece("button-pressed", tone);
}
