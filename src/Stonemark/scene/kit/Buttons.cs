namespace Stonemark.Scenes;

/// <summary>
/// Things to press. Each has a <see cref="Button"/>, which clicks silently on release; all but the plain ones also have a
/// <see cref="BaseButton"/>, which clicks with a sound on the press.
/// </summary>
public static class Buttons
{
    private static Color SheenColour => Color.White.WithAlpha(0.2f);

    public static SceneObject PushButton(string name, Tone tone, string text) => PushButton(name, tone, Heading(text));

    /// <summary>A button whose face is a row of whatever it is given.</summary>
    public static SceneObject PushButton(string name, Tone tone, params ReadOnlySpan<SceneObject> face) =>
        PlainButton(name, tone, face).ControlledBy(new BaseButton());

    /// <summary>An icon and a text, such as a currency and a price.</summary>
    public static SceneObject IconButton(string name, Tone tone, string icon, string text = "") =>
        PushButton(name, tone, Icon(icon, 44), Heading(text));

    public static SceneObject RoundButton(string name, Tone tone, string icon, float size = 84) =>
        PlainRoundButton(name, tone, icon, size).ControlledBy(new BaseButton());

    public static SceneObject PlainButton(string name, Tone tone, string text) => PlainButton(name, tone, Heading(text));

    public static SceneObject PlainButton(string name, Tone tone, params ReadOnlySpan<SceneObject> face) => Bevelled(
        name,
        "button",
        tone,
        Plate(SheenColour).Fill(new Insets(5, 5, 5, 17)),
        Row(Spacing.Tight, face).Fill(new Insets(14, 4, 14, 17))).Sized(250, 88);

    public static SceneObject PlainRoundButton(string name, Tone tone, string icon, float size = 84) => Bevelled(
        name,
        "button-round",
        tone,
        Picture("art/ui/disc").Tinted(SheenColour).Sized(0.85f * size, 0.85f * size).At(Anchor.Centre, y: 0.05f * size),
        Icon(icon, 0.6f * size).At(Anchor.Centre, y: 0.05f * size)).Sized(size, 1.05f * size);

    /// <summary>
    /// Makes a plain button of any art, such as a card, which sinks as a whole. It fills its parent until it is sized.
    /// </summary>
    public static SceneObject Pressable(string name, params ReadOnlySpan<SceneObject> art)
    {
        var face = Box("Face", art)
            .WithChildren(Plate(SheenColour).Named("Sheen").Fill(new Insets(4, 4, 4, 9)).As(out Image sheen));
        return Box(name, face).With(new Button { Face = face.RectTransform, Sheen = sheen, SinkDepth = 4 });
    }

    /// <summary>Gives a plain button a control, whose label is the button's first text unless it has one already.</summary>
    public static SceneObject ControlledBy(this SceneObject button, BaseButton control)
    {
        control.label ??= button.FindBelow<Label>();
        control.notInteractableLabelColor = Theme.Warning;
        return button.With(control);
    }

    /// <summary>Has a button do something at each click: its control's, if it has one.</summary>
    public static SceneObject Does(this SceneObject button, Action action)
    {
        if (button.Find<BaseButton>() is { } control)
        {
            control.OnClick += action;
        }
        else
        {
            button.Get<Button>().Clicked += action;
        }

        return button;
    }

    /// <summary>Has a button open a web page.</summary>
    public static SceneObject LinkedTo(this SceneObject button, string address, string? analyticsEventName = null) =>
        button.With(new ExternalLinkComponent { URL = address, analyticsEventName = analyticsEventName }, out var link)
            .Does(link.OpenURL);

    private static SceneObject Bevelled(string name, string piece, Tone tone, SceneObject sheen, SceneObject face) =>
        Element(name)
            .With(new Image { Sprite = Skin.Piece(piece, tone) }, out var image)
            .WithChildren(sheen.Named("Sheen"), face.Named("Face"))
            .With(new Button
            {
                Image = image,
                Sprites = new ButtonSprites(Pressed: Skin.Piece($"{piece}-pressed", tone),
                    Disabled: Skin.Piece(piece, Tone.Grey)),
                Face = face.RectTransform,
                Sheen = sheen.Get<Image>(),
            });
}
