namespace Stonemark.Scenes;

/// <summary>The battle's buttons that ask for an advert, and turn gold while a ticket would be spent instead.</summary>
public static class AdvertButtons
{
    public const float BoosterWidth = 150;
    public const float BoosterHeight = 92;

    /// <summary>A booster's icon and amount, with what it costs on the corner.</summary>
    public static SceneObject BoosterButton(string name, Tone tone, Vector2 corner, params ReadOnlySpan<SceneObject> face) =>
        PlainButton(name, tone, face).Sized(BoosterWidth, BoosterHeight)
            .WithChildren(Price(56).Pinned(corner, x: 16 * (1 - (2 * corner.X)), y: -2).Turned(10 * (1 - (2 * corner.X))))
            .AskingForAdvert(tone);

    /// <summary>The advert's icon, and the ticket's in the same place.</summary>
    public static SceneObject Price(float size) => Element("Price").Sized(size, size).WithChildren(
        Icon("advert", size).Named("AdvertIcon").At(Anchor.Centre),
        Icon(null, size).Named("TicketIcon").At(Anchor.Centre).SwitchedOff());

    /// <summary>Takes a plain button that holds a <see cref="Price"/>. Its last text is its label.</summary>
    public static SceneObject AskingForAdvert(this SceneObject button, Tone tone)
    {
        var images = button.FindAllBelow<Image>(includeInactive: true);
        return button.ControlledBy(new ConsumableButton
        {
            consumableType = ConsumableType.Ads,
            label = button.FindAllBelow<Label>()[^1],
            icon = images.Single(image => image.Name == "AdvertIcon"),
            consumableSkipIcon = images.Single(image => image.Name == "TicketIcon"),
            baseButtonSprite = Skin.Button(tone),
            baseButtonPressedSprite = Skin.PressedButton(tone),
            consumableButtonSprite = Skin.Button(Tone.Gold),
            consumableButtonPressedSprite = Skin.PressedButton(Tone.Gold),
        });
    }
}
