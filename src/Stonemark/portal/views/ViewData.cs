using Stonemark.LootwellPortal.Scripts.Api;
using Stonemark.LootwellPortal.Scripts.Core;

namespace Stonemark.LootwellPortal.Scripts.Views.Data;

/// <summary>What all the portal's screens share, and what one hands on to the next.</summary>
public sealed class ViewData(
    OrderedDictionary<Catalogue, List<Quest>> rewardQuests,
    LootwellApi api,
    SaveManager saveManager,
    RectTransform canvas,
    IReadOnlyList<PortalCallbacks> callbacks,
    PortalData data)
{
    public LootwellApi Api => api;

    public SaveManager SaveManager => saveManager;

    public OrderedDictionary<Catalogue, List<Quest>> RewardQuests => rewardQuests;

    public RectTransform Canvas => canvas;

    public IReadOnlyList<PortalCallbacks> Callbacks => callbacks;

    public PortalData Data => data;

    public IReadOnlyList<Catalogue> CollectedRewards { get; private set; } = [];

    public Catalogue? ChosenReward { get; private set; }

    public Quest? StartedQuest { get; private set; }

    /// <summary>Counts the openings of the portal, so that what a screen was asked in one is not shown in another.</summary>
    public int Visit { get; private set; }

    public void BeginVisit() => Visit++;

    public ViewData SetCollectedRewards(IReadOnlyList<Catalogue> rewards)
    {
        CollectedRewards = rewards;
        return this;
    }

    public ViewData SetChosenReward(Catalogue reward)
    {
        ChosenReward = reward;
        return this;
    }

    public ViewData SetStartedQuest(Quest quest)
    {
        StartedQuest = quest;
        return this;
    }
}
