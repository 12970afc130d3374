/*
 * SetConsumable switches one button between two looks by swapping its background sprites and
 * choosing which of its two icons can be seen.
 */
namespace Stonemark;

/// <summary>A button for an advert, which changes its look while a ticket would be spent instead.</summary>
public sealed class ConsumableButton : BaseButton
{
    public required ConsumableType consumableType;
    public required Image icon;
    public required Image consumableSkipIcon;
    public Sprite? baseButtonSprite;
    public Sprite? baseButtonPressedSprite;
    public Sprite? consumableButtonSprite;
    public Sprite? consumableButtonPressedSprite;

    public void SetConsumable(bool useConsumable)
    {
        var sprites = useConsumable
            ? (consumableButtonSprite, consumableButtonPressedSprite)
            : (baseButtonSprite, baseButtonPressedSprite);
        // A pair is applied only when both of its sprites are set; otherwise the button keeps the
        // graphics it has.
        if (sprites is ({ } resting, { } pressed))
        {
            ForceGraphicAsset(resting, pressed);
        }

        if (useConsumable)
        {
            consumableSkipIcon.Sprite ??= GameManager.Data.GetConsumableIcon(consumableType);
        }

        // Hidden through alpha, which leaves the icon's Enabled flag for BoostersToolbar to set on
        // its own.
        icon.Color = Color.White.WithAlpha(useConsumable ? 0 : 1);
        consumableSkipIcon.SceneObject.SetActive(useConsumable);
    }
}
