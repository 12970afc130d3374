/*
 * Carries what one screen needs to work. The quests by reward, the API and the save manager are
 * fixed at construction, while the canvas, callbacks and portal data are filled in afterwards. The
 * Add and Set methods change the object itself and return it, so calls can be chained. The derived
 * classes add the reward, the collected rewards or the started quest that their screen is about.
 */
using Stonemark.LootwellPortal.Scripts.Api;
using Stonemark.LootwellPortal.Scripts.Core;
using QuestMap = System.Collections.Generic.OrderedDictionary<
    Stonemark.LootwellPortal.Scripts.Api.Catalogue,
    System.Collections.Generic.List<Stonemark.LootwellPortal.Scripts.Api.Quest>>;

namespace Stonemark.LootwellPortal.Scripts.Views.Data;

/// <summary>The context of a single screen. The portal's own screens share one <see cref="ViewData"/> instead.</summary>
public class ViewInitData(QuestMap rewardQuests, LootwellApi api, SaveManager saveManager)
{
    public LootwellApi Api => api;

    public SaveManager SaveManager => saveManager;

    public QuestMap RewardQuests => rewardQuests;

    /// <summary>
    /// Null until AddCanvas or the setter supplies it, and the same holds for the callbacks and
    /// portal data, so readers must allow for null.
    /// </summary>
    public RectTransform? Canvas { get; set; }

    public IReadOnlyList<PortalCallbacks>? Callbacks { get; set; }

    public PortalData? Data { get; set; }

    /// <summary>
    /// Returns the base type, which fixes the order of a chain:
    /// SetStartedQuest(quest).AddCanvas(canvas) compiles, but
    /// AddCanvas(canvas).SetStartedQuest(quest) does not.
    /// </summary>
    public ViewInitData AddCanvas(RectTransform canvas)
    {
        Canvas = canvas;
        return this;
    }

    public ViewInitData AddCallbacksList(IReadOnlyList<PortalCallbacks> callbacks)
    {
        Callbacks = callbacks;
        return this;
    }

    public ViewInitData AddPortalData(PortalData data)
    {
        Data = data;
        return this;
    }
}

/// <summary>For the list of a reward's quests.</summary>
public sealed class QuestsViewInitData(QuestMap rewardQuests, LootwellApi api, SaveManager saveManager, Catalogue reward)
    : ViewInitData(rewardQuests, api, saveManager)
{
    public Catalogue Reward => reward;
}

/// <summary>For one quest of a reward.</summary>
public sealed class QuestViewInitData(QuestMap rewardQuests, LootwellApi api, SaveManager saveManager, Catalogue reward)
    : ViewInitData(rewardQuests, api, saveManager)
{
    public Catalogue Reward => reward;
}

/// <summary>For the receipt.</summary>
public sealed class RewardReceiptViewInitData(QuestMap rewardQuests, LootwellApi api, SaveManager saveManager)
    : ViewInitData(rewardQuests, api, saveManager)
{
    /// <summary>
    /// Starts as an empty list, so it can be looped over before anything is set.
    /// </summary>
    public IReadOnlyList<Catalogue> CollectedRewards { get; private set; } = [];

    public RewardReceiptViewInitData SetCollectedRewards(IReadOnlyList<Catalogue> rewards)
    {
        // Keeps the caller's list, not a copy, so later changes to that list show here too.
        CollectedRewards = rewards;
        return this;
    }
}

/// <summary>For the moment before a quest's game opens.</summary>
public sealed class StartQuestViewInitData(QuestMap rewardQuests, LootwellApi api, SaveManager saveManager)
    : ViewInitData(rewardQuests, api, saveManager)
{
    /// <summary>
    /// Null until SetStartedQuest is called, which is the only way to fill it from outside.
    /// </summary>
    public Quest? StartedQuest { get; private set; }

    public StartQuestViewInitData SetStartedQuest(Quest quest)
    {
        StartedQuest = quest;
        return this;
    }
}
