/*
 * Shows one icon for each potion of a pull and removes them when the player claims. Setup replaces
 * whatever an earlier pull left, and the claim button hides the popup before the icons go. The
 * potions' data outlives the icons, so it can still be read after closing.
 */
namespace Stonemark;

/// <summary>Shows the potions of one pull, until they are claimed.</summary>
public sealed class PotionsPurchasedPopup : BasePopup
{
    public required Transform potionsContainerTransform;
    public required Template<PotionView> potionViewTemplate;
    public required BaseButton claimButton;

    private readonly List<PotionView> potionViews = [];
    /// <summary>
    /// The caller's own list, not a copy: changes to it show through GetPotionsData.
    /// </summary>
    private List<PurchasedPotionData> purchasedPotions = [];

    public void Setup(List<PurchasedPotionData> potions)
    {
        // Without this a second Setup would add its icons to those of a pull that was never
        // claimed.
        RemoveIcons();
        purchasedPotions = potions;
        foreach (var potion in potions)
        {
            var potionView = potionViewTemplate.Instantiate(potionsContainerTransform);
            potionView.Init(GetPotionIcon(potion.experienceStatType, potion.potionType));
            potionViews.Add(potionView);
        }
    }

    /// <summary>
    /// Closing does not empty this; it holds the last pull until the next Setup, and is empty
    /// before the first.
    /// </summary>
    public List<PurchasedPotionData> GetPotionsData() => purchasedPotions;

    protected override void OnCreated()
    {
        base.OnCreated();
        claimButton.OnClick += HandleClaimButtonClick;
    }

    private static Sprite? GetPotionIcon(ExperienceStatType type, PotionType potionType) =>
        GameManager.Data.GetPotionIcon(type, potionType);

    private void HandleClaimButtonClick()
    {
        // A press while the popup is still opening closes nothing, and must not empty it.
        if (CanHide)
        {
            Hide();
            RemoveIcons();
        }
    }

    private void RemoveIcons()
    {
        // The objects are destroyed before the list is cleared, because the list is what leads to
        // them.
        potionViews.ForEach(potionView => potionView.SceneObject.Destroy());
        potionViews.Clear();
    }
}

/// <summary>One potion of a pull.</summary>
public sealed class PotionView : Component
{
    public required Image iconImage;

    public void Init(Sprite? sprite) => iconImage.Sprite = sprite;
}
