namespace Stonemark.Scenes;

/// <summary>One tab of a row: its name in the scene, the id that the switcher reports, and what it shows.</summary>
public sealed record Tab(string Name, string Id, string Text, string? Icon = null);

/// <summary>Widgets with which the player chooses.</summary>
public static class Selectors
{
    private const float TabHeight = 76;
    private const float TabTextSize = 30;

    /// <summary>Tabs that share the width and stand on whatever lies below them.</summary>
    public static SceneObject Tabs(out BaseSwitcher switcher, params ReadOnlySpan<Tab> tabs)
    {
        var row = Row(Spacing.Tight).Named("Tabs").FillWidth().Tall(TabHeight).Padded(24, 0, 24, 0);
        List<SwitcherConfig> configs = [];
        foreach (var tab in tabs)
        {
            configs.Add(AddTab(row, tab));
        }

        return row.With(
            new BaseSwitcher { switcherConfigs = configs, switcherInactiveColor = Color.FromRgb(0x9A86A8) }, out switcher);
    }

    public static SceneObject Toggle(string name, out BaseToggle toggle) => Picture("art/ui/toggle-off").Named(name)
        .WithChildren(Picture("art/ui/toggle-on").Named("On").SwitchedOff().As(out var on))
        .With(new Button())
        .With(new BaseToggle { fillImage = on }, out toggle);

    /// <summary>A line of a parchment form. The toggle is named as the line reads.</summary>
    public static SceneObject LabelledToggle(string text, string icon, out BaseToggle toggle) =>
        Row(Spacing.Normal, Icon(icon, 56), Caption(text, TextSize.Large).FlushLeft(), Toggle(text, out toggle))
            .On(Surface.ParchmentWell);

    private static SwitcherConfig AddTab(SceneObject row, Tab tab)
    {
        var face = Row(Spacing.Tight).Named("Face").Fill(new Insets(10, 6, 10, 4));
        if (tab.Icon is not null)
        {
            face.WithChildren(Icon(tab.Icon, 42));
        }

        face.WithChildren(Heading(tab.Text, TabTextSize).As(out Label label));
        var widget = Picture(Skin.Key("tab", Tone.Blue)).Named(tab.Name).Tall(TabHeight).FillWidth().At(Anchor.Bottom)
            .As(out Image image)
            .WithChildren(Plate(Color.White.WithAlpha(0.16f)).Fill(5).As(out Image sheen), face);
        var button = widget.Add(new Button
        {
            Image = image,
            Sprites = new ButtonSprites(Disabled: Skin.Piece("tab", Tone.Grey)),
            Face = face.RectTransform,
            Sheen = sheen,
            SinkDepth = 3,
        });
        row.WithChildren(widget);
        return new SwitcherConfig
        {
            id = tab.Id,
            button = button,
            rectTransform = widget.RectTransform,
            label = label,
            image = image,
        };
    }
}
