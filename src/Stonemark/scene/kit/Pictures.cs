namespace Stonemark.Scenes;

/// <summary>Widgets that only show art.</summary>
public static class Pictures
{
    public static Sprite Art(string key) => AssetCatalogue.Current.Get<Sprite>(key);

    /// <summary>Art at the size that it was drawn at. Given another, sliced art stretches and the rest keeps its shape.</summary>
    public static SceneObject Picture(string key)
    {
        var sprite = Art(key);
        return Element("Picture").Sized(sprite.Size.X, sprite.Size.Y)
            .With(new Image { Sprite = sprite, Fit = sprite.Slice == default ? ImageFit.Contain : ImageFit.Stretch });
    }

    /// <summary>A square for one of the icons, by its file's name; with no name, for a sprite that is given later.</summary>
    public static SceneObject Icon(string? name, float size = 48) => Element("Icon").Sized(size, size)
        .With(new Image { Sprite = name is null ? null : Art($"art/icons/{name}"), Fit = ImageFit.Contain });

    /// <summary>Art that covers its parent, cropped to its shape.</summary>
    public static SceneObject Backdrop(string key = "art/ui/backdrop") =>
        Box("Backdrop").With(new Image { Sprite = Art(key), Fit = ImageFit.Cover, BlocksPointer = true });

    /// <summary>A colour over all of its parent, which keeps the pointer from what lies behind.</summary>
    public static SceneObject Veil(Color colour) =>
        Box("Veil").With(new Image { Sprite = Sprite.White, Color = colour, BlocksPointer = true });

    /// <summary>A flat shape with round corners that fills its parent.</summary>
    public static SceneObject Plate(Color colour) => Picture("art/ui/plate").Named("Plate").Fill().Tinted(colour);

    /// <summary>A rule across parchment.</summary>
    public static SceneObject Divider() => Picture("art/ui/divider").Named("Divider").FillWidth().Tinted(Color.FromRgb(0xD3B377));

    /// <summary>A golden ring just outside its parent, for what is chosen or ready.</summary>
    public static SceneObject Halo() => Picture("art/ui/highlight").Named("Halo").Fill(new Insets(-11, -11, -11, -4)).Floating();

    /// <summary>Slowly turning light, to put behind a reward.</summary>
    public static SceneObject Sunburst(float size, Color colour) => Element("Sunburst").Sized(size, size).Floating().WithChildren(
        Picture("art/effects/glow").Fill().Tinted(colour),
        Picture("art/effects/rays").Fill().Tinted(colour).With(new Spin()));

    /// <summary>An animated figure, standing on its position.</summary>
    public static SceneObject Figure(string key, float scale = 1) =>
        Element("Figure").WithChildren(Rig.Build(key).Scaled(scale * Sprite.ArtUnitsPerWorldUnit));

    /// <summary>Colours the first picture or text on or below the widget.</summary>
    public static SceneObject Tinted(this SceneObject widget, Color colour)
    {
        widget.As(out Graphic graphic);
        graphic.Color = colour;
        return widget;
    }
}
