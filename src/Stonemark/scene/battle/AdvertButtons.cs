namespace Stonemark.Scenes;

/// <summary>The battle's buttons that ask for an advert, and turn gold while a ticket would be spent instead.</summary>
public static class AdvertButtons
{
    public const Tone AdvertTone = Tone.Violet;
    public const float BoosterWidth = 160;
    public const float BoosterHeight = 92;

    /// <summary>A booster's icon and amount, with what it costs on the corner. It goes when the battle is decided.</summary>
    public static SceneObject BoosterButton(string name, Vector2 corner, string icon, SceneObject amount) =>
        PlainButton(name, AdvertTone, Icon(icon, 48), amount).Sized(BoosterWidth, BoosterHeight)
            .WithChildren(Price(56).Pinned(corner, x: float.Lerp(30, -30, corner.X), y: 6))
            .AskingForAdvert().ShownWhile(() => GameplayManager.Instance.IsPlaying);

    /// <summary>The advert's icon, and the ticket's in the same place.</summary>
    public static SceneObject Price(float size) => Element("Price").Sized(size, size).WithChildren(
        Icon("advert", size).Named("AdvertIcon").At(Anchor.Centre),
        Icon(null, size).Named("TicketIcon").At(Anchor.Centre).SwitchedOff());

    /// <summary>Takes a plain button that holds a <see cref="Price"/>. Its last text is its label.</summary>
    public static SceneObject AskingForAdvert(this SceneObject button)
    {
        var images = button.FindAllBelow<Image>(includeInactive: true);
        return button.ControlledBy(new ConsumableButton
        {
            consumableType = ConsumableType.Ads,
            label = button.FindAllBelow<Label>()[^1],
            icon = images.Single(image => image.Name == "AdvertIcon"),
            consumableSkipIcon = images.Single(image => image.Name == "TicketIcon"),
            baseButtonSprite = Skin.Button(AdvertTone),
            baseButtonPressedSprite = Skin.PressedButton(AdvertTone),
            consumableButtonSprite = Skin.Button(Tone.Gold),
            consumableButtonPressedSprite = Skin.PressedButton(Tone.Gold),
        });
    }
}
