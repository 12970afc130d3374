/*
 * Fills a receipt with the rewards that the shop put in the view data before it opened this
 * screen. Each showing clears all layouts, picks the one whose number of slots fits, and has it
 * place one item in each slot. The layouts are found once, when the screen is created, and reused
 * after that.
 */
using Stonemark.LootwellPortal.Scripts.Api;
using Stonemark.LootwellPortal.Scripts.Views.Data;

namespace Stonemark.LootwellPortal.Scripts.Views.Managers;

/// <summary>Lists what was claimed during a visit to the shop, in the layout that suits their number.</summary>
public sealed class RewardReceiptViewManager : BaseViewManager
{
    public required Template<RewardReceiptItem> rewardReceiptItemTemplate;
    public required SceneObject receiptsContainer;
    public required Button buttonClose;
    public required AudioClip closeSound;

    private List<RewardReceiptGroup> groups = [];

    public override void Activate(bool activate, ViewData? viewData)
    {
        base.Activate(activate, viewData);
        if (activate)
        {
            FillRewardReceipts();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Type = PortalManager.ViewType.RewardReceiptView;
        Wire(buttonClose, closeSound, OnBackAction);
        groups = receiptsContainer.FindAllBelow<RewardReceiptGroup>();
    }

    private void FillRewardReceipts()
    {
        groups.ForEach(group => group.Clear());
        var rewards = viewData.CollectedRewards;
        // Looks for a layout with exactly as many slots as rewards, and otherwise takes the last
        // one, so there must be at least one layout and their order matters. With layouts of 1, 2
        // and 3 slots, five rewards go to the last.
        var chosen = groups.Find(group => group.ItemsAmount == rewards.Count) ?? groups[^1];
        // Cuts the list to the number of slots, since AddItem would run past the last slot. In
        // that example three of the five are shown.
        foreach (var reward in rewards.Take(chosen.ItemsAmount))
        {
            chosen.AddItem(rewardReceiptItemTemplate).Init(reward);
        }
    }
}

/// <summary>One layout of the receipt. Each of its children is the slot for one reward.</summary>
public sealed class RewardReceiptGroup : Component
{
    private int fillCounter;

    public int ItemsAmount => slots.Length;

    private ReadOnlySpan<SceneObject> slots => SceneObject.Children;

    public void Clear()
    {
        fillCounter = 0;
        // Only the items inside the slots are destroyed. The slots stay, so ItemsAmount does not
        // change.
        SceneObject.FindAllBelow<RewardReceiptItem>().ForEach(item => item.SceneObject.Destroy());
    }

    /// <summary>
    /// Fills the slots in order. Clear has to come before a new round, to set the counter back to
    /// the first slot.
    /// </summary>
    public RewardReceiptItem AddItem(Template<RewardReceiptItem> itemTemplate) =>
        itemTemplate.Instantiate(slots[fillCounter++].Transform);
}

/// <summary>One claimed reward on the receipt.</summary>
public sealed class RewardReceiptItem : Component
{
    public required Image icon;
    public required Label amount;

    public void Init(Catalogue reward)
    {
        icon.Sprite = reward.cachedIcon;
        amount.Text = FormattableString.Invariant($"x{reward.catalogueConfig.amount}");
    }
}
