namespace Stonemark;

/// <summary>The tab that sells creatures, mana production and health. Each redraw lifts the tutorial's locks.</summary>
public sealed class HomeUpgrades : BaseViewComponent
{
    public required UpgradeCreatureSlot[] creatureSlots;
    public required Label manaUpgradeValue;
    public required BaseButton manaUpgradeButton;
    public required Label runecallerHealthUpgradeValue;
    public required BaseButton runecallerHealthUpgradeButton;

    private readonly Subscriptions subscriptions = new();
    private ManaUpgradeData? nextManaUpgrade;
    private RunecallerHealthUpgradeData? nextRunecallerHealthUpgrade;

    private static DataControlSystem Content => GameManager.Data;

    protected override void BeforeMount() => subscriptions
        .Add(GameDataStore.GetGameData(), HandleGameDataChange)
        .Add(manaUpgradeButton, HandlePurchaseManaUpgrade)
        .Add(runecallerHealthUpgradeButton, HandlePurchaseRunecallerHealthUpgrade)
        .Add(UIEvents.OnManaIncreaseButtonInteractable, HandleManaPurchaseInteractable)
        .Add(UIEvents.OnHealthIncreaseButtonInteractable, HandleHealthPurchaseInteractable)
        .Add(UIEvents.OnBuyUnitButtonsInteractable, HandleBuyUnitsInteractable);

    protected override void AfterUnmount() => subscriptions.Dispose();

    private static void OfferNextTier(BaseButton button, IPurchaseable? next)
    {
        button.SceneObject.SetActive(next is not null);
        if (next is not null)
        {
            button.Offer(next);
        }
    }

    private void HandleGameDataChange(GameDataModel model)
    {
        UpdateCreatureSlots(model);
        UpdateManaUpgrade(model);
        UpdateRunecallerHealthUpgrade(model);
    }

    private void UpdateCreatureSlots(GameDataModel model)
    {
        var creatures = Content.GetCreaturesByAscension(model.Ascension);
        foreach (var (place, slot) in creatureSlots.Index())
        {
            slot.SceneObject.SetActive(place < creatures.Count);
            if (place < creatures.Count)
            {
                slot.SetCreature(creatures[place]);
            }
        }
    }

    private void UpdateManaUpgrade(GameDataModel model)
    {
        var tier = model.Upgrades.ManaUpgrade;
        nextManaUpgrade = Content.GetManaUpgradeById(tier + 1);
        OfferNextTier(manaUpgradeButton, nextManaUpgrade);
        manaUpgradeValue.Text = $"{Content.GetManaUpgradeById(tier)?.Value} /Sec";
    }

    private void UpdateRunecallerHealthUpgrade(GameDataModel model)
    {
        var tier = model.Upgrades.RunecallerHealth;
        nextRunecallerHealthUpgrade = Content.GetBaseHealthUpgradeById(tier + 1);
        OfferNextTier(runecallerHealthUpgradeButton, nextRunecallerHealthUpgrade);
        runecallerHealthUpgradeValue.Text = $"{Content.GetBaseHealthUpgradeById(tier)?.Value}";
    }

    private void HandlePurchaseManaUpgrade()
    {
        if (nextManaUpgrade is not null)
        {
            UpgradeManaProductionAction.Execute(new(nextManaUpgrade));
        }
    }

    private void HandlePurchaseRunecallerHealthUpgrade()
    {
        if (nextRunecallerHealthUpgrade is not null)
        {
            UpgradeRunecallerHealthAction.Execute(new(nextRunecallerHealthUpgrade));
        }
    }

    private void HandleManaPurchaseInteractable(bool isOn) => manaUpgradeButton.SetInteractable(isOn);

    private void HandleHealthPurchaseInteractable(bool isOn) => runecallerHealthUpgradeButton.SetInteractable(isOn);

    private void HandleBuyUnitsInteractable(bool isOn) => Array.ForEach(creatureSlots, slot => slot.SetInteractable(isOn));
}
