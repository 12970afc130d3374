namespace Stonemark;

/// <summary>One slot of the card bar: a creature's portrait and cost, which can be tapped while there is mana for it.</summary>
public sealed class CardCreatureUI : Component
{
    public required Label costText;
    public required Image creatureImage;
    public required Button buyButton;

    /// <summary>Dims the portrait while the card cannot be paid for.</summary>
    public required SceneObject lockedShade;

    private CardCreature? cardCreature;

    public void Init(CardCreature card)
    {
        Deinit();
        cardCreature = card;
        card.OnLockedUpdated += LockUpdate;
        costText.Text = $"{card.Cost}";
        creatureImage.Sprite = GameManager.Data.GetCreatureById(card.Id)?.Icon;
        LockUpdate(card.IsLocked);
        SceneObject.SetActive(true);
    }

    public void Deinit()
    {
        cardCreature?.OnLockedUpdated -= LockUpdate;
        cardCreature = null;
    }

    public void Hide()
    {
        Deinit();
        SceneObject.SetActive(false);
    }

    public void Buy()
    {
        AudioManager.Instance.PlaySFX(EAudioClip.GenericButtonClick);
        cardCreature?.Buy();
    }

    protected override void OnCreated() => SceneObject.SetActive(cardCreature is not null);

    private void LockUpdate(bool locked)
    {
        buyButton.Interactable = !locked;
        lockedShade.SetActive(locked);
    }
}
