namespace Stonemark;

/// <summary>One creature of the player's ascension, either owned or for sale.</summary>
public sealed class UpgradeCreatureSlot : Component
{
    public required List<Image> creatureImages;
    public required List<Label> creatureNames;
    public required BaseButton buyButton;
    public required SceneObject purchasedRoot;
    public required SceneObject buyRoot;

    private CreatureData? creature;

    public void SetCreature(CreatureData creature)
    {
        this.creature = creature;
        creatureImages.ForEach(image => image.Sprite = creature.Icon);
        creatureNames.ForEach(label => label.Text = creature.GetName());

        var isOwned = GameDataStore.IsCreatureUnlocked(creature.Id);
        purchasedRoot.SetActive(isOwned);
        buyRoot.SetActive(!isOwned);
        if (!isOwned)
        {
            buyButton.Offer(creature);
        }
    }

    public void SetInteractable(bool interactable) => buyButton.SetInteractable(interactable);

    protected override void OnEnabled() => buyButton.OnClick += OnBuyButtonClick;

    protected override void OnDisabled() => buyButton.OnClick -= OnBuyButtonClick;

    private void OnBuyButtonClick()
    {
        if (creature is not null)
        {
            PurchaseCreatureAction.Execute(new(creature));
        }
    }
}
