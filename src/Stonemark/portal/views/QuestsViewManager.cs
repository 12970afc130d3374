/*
 * Builds a column of quest cards for the chosen reward and keeps it in step with the service's
 * answers. Activate picks the reward and FillQuests makes the cards; Refresh throws them away and
 * makes them again from the current map. Each card raises callbacks that are handled here: they
 * mark the quest's new state, rearrange the cards and report to the game. An answer can arrive
 * after the screen has closed or been refilled, so the handlers look the quest up by id and touch
 * the cards only while one for that quest is shown.
 */
using System.Globalization;
using Stonemark.LootwellPortal.Scripts.Api;
using Stonemark.LootwellPortal.Scripts.Views.Data;

namespace Stonemark.LootwellPortal.Scripts.Views.Managers;

/// <summary>The quests that earn one reward. Only one of them runs at a time, and that one is on top.</summary>
public sealed class QuestsViewManager : BaseViewManager
{
    /// <summary>
    /// Works in both directions: cards beyond three are made but hidden, and a shorter list is
    /// filled up with empty cards to three.
    /// </summary>
    public const int MaxQuestPanels = 3;

    // The states that an accepted start or cancel leads to, ahead of the service's own update.
    private const string Started = "started";
    private const string Cancelled = "cancelled";

    public required Button buttonClose;
    public required Template<QuestPanel> questPanelTemplate;

    // One set for each orientation. A header carries a move tween.
    public required Label headerVer;
    public required Label rewardAmountVer;
    public required Image rewardIconVer;
    public Image? rewardSelectionIconVer;
    public required ScaleTween rewardAnimationVer;
    public required SceneObject questPanelContainerVer;
    public required Label headerHor;
    public required Label rewardAmountHor;
    public required Image rewardIconHor;
    public Image? rewardSelectionIconHor;
    public required ScaleTween rewardAnimationHor;
    public required SceneObject questPanelContainerHor;

    /// <summary>
    /// The curve turns a card's place in the column into a share from 0 to 1, which then picks a
    /// slide time between the minimum and the maximum.
    /// </summary>
    public required Curve questAnimationTimeCurve;
    public required float questAnimationTimeMin;
    public required float questAnimationTimeMax;
    public required AudioClip tapSound;

    private readonly List<QuestPanel> questPanels = [];
    private Catalogue? reward;

    private Label header => isLandscape ? headerHor : headerVer;

    private Label rewardAmount => isLandscape ? rewardAmountHor : rewardAmountVer;

    private Image rewardIcon => isLandscape ? rewardIconHor : rewardIconVer;

    private Image? rewardSelectionIcon => isLandscape ? rewardSelectionIconHor : rewardSelectionIconVer;

    private ScaleTween rewardAnimation => isLandscape ? rewardAnimationHor : rewardAnimationVer;

    private SceneObject questPanelContainer => isLandscape ? questPanelContainerHor : questPanelContainerVer;

    /// <summary>From top to bottom, which is not the order that they were made in once a quest has started.</summary>
    private List<QuestPanel> VisiblePanels => questPanelContainer.FindAllBelow<QuestPanel>();

    public override void OnBackAction() => OpenAnotherView?.Invoke(PortalManager.ViewType.ShopView, viewData);

    public override void Activate(bool activate, ViewData? viewData)
    {
        // The base call comes first because it stores the view data and sets isLandscape, which
        // decides the header, icon and container used below.
        base.Activate(activate, viewData);
        // Also runs when the screen closes, so no cards are left over for the next reward.
        ClearQuests();
        if (activate && viewData?.ChosenReward is { } chosen)
        {
            // Takes the map's own object for this id if there is one, since the chosen object may
            // come from an earlier session. Otherwise the chosen one still supplies the name,
            // amount and icon.
            reward = FindCatalogue(chosen.id) ?? chosen;
            header.Text = reward.catalogueName;
            rewardAmount.Text = reward.catalogueConfig.amount.ToString(CultureInfo.InvariantCulture);
            rewardIcon.Sprite = reward.cachedIcon;
            rewardAnimation.Play();
            FillQuests();
        }
    }

    public override void Refresh()
    {
        ClearQuests();
        FillQuests();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Type = PortalManager.ViewType.QuestsView;
        Wire(buttonClose, tapSound, OnBackAction);
    }

    private void ClearQuests()
    {
        questPanels.ForEach(panel => panel.SceneObject.Destroy());
        questPanels.Clear();
    }

    private void FillQuests()
    {
        // A reward that is no longer in the map gives an empty list, and the column then holds
        // just empty cards.
        var quests = FindCatalogue(reward?.id) is { } catalogue ? rewardQuests[catalogue] : [];
        foreach (var quest in quests.Where(quest => quest.State != QuestState.Completed))
        {
            var panel = AddPanel();
            panel.Init(quest, api);
            panel.QuestActivateClicked += OnQuestActivateClicked;
            panel.QuestActivated += OnQuestActivated;
            panel.QuestActivationFailed += OnQuestActivationFailed;
            panel.QuestCancelClicked += OnQuestCancelClicked;
            panel.QuestCancelSuccess += OnQuestCancelled;
            panel.QuestCancelFailed += OnQuestCancelFailure;
            // AddPanel has already counted this card, so the first three are shown and the fourth
            // and later ones are hidden. A hidden card can still be brought up by
            // HideInactiveQuests.
            panel.SceneObject.SetActive(questPanels.Count <= MaxQuestPanels);
        }

        while (questPanels.Count < MaxQuestPanels)
        {
            AddPanel().InitEmpty();
        }

        // Has to follow the loops above, because HideInactiveQuests looks for the running quest
        // among the finished set of cards.
        if (quests.Find(quest => quest.State == QuestState.Started) is { } started)
        {
            HideInactiveQuests(started.QuestId);
        }

        ShowWhetherAQuestRuns();
        AnimateRewardName();
        StartRoutine(AnimateQuestPanels());
    }

    private QuestPanel AddPanel()
    {
        var panel = questPanelTemplate.Instantiate(questPanelContainer.Transform);
        questPanels.Add(panel);
        panel.SceneObject.Name = $"Quest{questPanels.Count}";
        return panel;
    }

    private void HideInactiveQuests(string activeId)
    {
        // Without a card for the running quest, the screen and the session disagree, so the portal
        // is asked to start over.
        if (questPanels.Find(panel => panel.ID == activeId) is not { } active)
        {
            ReinitializePortal?.Invoke();
            return;
        }

        active.SceneObject.SetActive(true);
        // The running quest's card may have been hidden, so it is switched on first and then moved
        // to the top.
        active.SceneObject.SetSiblingIndex(0);
        // Index 3 is the fourth visible card. With five quests, starting the fifth gives the order
        // 5, 1, 2, 3, so the card of quest 3 is hidden. If the started card was already among the
        // three, there is no fourth and nothing happens.
        VisiblePanels.ElementAtOrDefault(MaxQuestPanels)?.SceneObject.SetActive(false);
        foreach (var other in questPanels.Where(panel => panel != active && !panel.IsEmpty))
        {
            // Stops a second quest from being started while this one runs. OnQuestCancelled
            // switches the buttons on again.
            other.Enable(false);
        }

        rewardSelectionIcon?.SceneObject.SetActive(true);
    }

    private void ShowWhetherAQuestRuns() =>
        rewardSelectionIcon?.SceneObject.SetActive(questPanels.Exists(panel => panel.IsActive));

    private void AnimateRewardName() => header.SceneObject.Get<MoveTween>().Play(viewData.Canvas);

    private IEnumerable<Wait> AnimateQuestPanels()
    {
        // Out of sight at once, or they would be seen at rest during the frame that lays them out.
        var slides = VisiblePanels.ConvertAll(panel => panel.SceneObject.Get<MoveTween>());
        slides.ForEach(slide => slide.Rewind(viewData.Canvas));
        yield return Wait.Frame;

        // Cards can be destroyed during the frame of waiting, for example by Refresh, so those
        // that are gone are dropped before the rest are numbered.
        foreach (var (index, slide) in slides.Where(slide => slide.Exists()).Index())
        {
            // Three cards sample the curve at 0, 0.33 and 0.67. The clamp keeps the time between
            // the minimum and the maximum even where the curve overshoots.
            var slowness = Math.Clamp(questAnimationTimeCurve.Evaluate((float)index / MaxQuestPanels), 0, 1);
            slide.Seconds = float.Lerp(questAnimationTimeMin, questAnimationTimeMax, slowness);
            slide.Play(viewData.Canvas);
        }
    }

    private void OnQuestActivateClicked(Quest quest)
    {
        Play(tapSound);
        Report(quest, (set, catalogue) => set.OnStartQuestClicked?.Invoke(catalogue, quest));
    }

    private void OnQuestActivated(Quest quest)
    {
        // The session no longer holds a reward for this quest, so nothing is marked, reported or
        // opened.
        if (CatalogueOf(quest) is null)
        {
            return;
        }

        // Marked before the report, so that the game's callback finds the quest already started.
        Mark(quest, Started);
        // Asked once, before the game's callback runs, so whatever that callback does to the
        // screen does not change whether the link is opened.
        var isShown = IsShown(quest);
        if (isShown)
        {
            HideInactiveQuests(quest.QuestId);
        }

        Report(quest, (set, catalogue) => set.OnStartQuestSuccess?.Invoke(catalogue, quest));
        if (isShown)
        {
            Links.Open(quest.Configuration.OnGo.Href);
        }
    }

    private void OnQuestActivationFailed(Quest quest, string error) =>
        Report(quest, (set, catalogue) => set.OnStartQuestFailure?.Invoke(error, catalogue, quest));

    private void OnQuestCancelClicked(Quest quest)
    {
        Play(tapSound);
        Report(quest, (set, catalogue) => set.OnCancelQuestClicked?.Invoke(catalogue, quest));
    }

    private void OnQuestCancelled(Quest quest)
    {
        Mark(quest, Cancelled);
        Report(quest, (set, catalogue) => set.OnCancelQuestSuccess?.Invoke(catalogue, quest));
        if (IsShown(quest))
        {
            // Undoes the switching off in HideInactiveQuests. The card has already cleared its
            // IsActive, so the selection icon now goes out unless another card is active.
            VisiblePanels.ForEach(panel => panel.Enable(true));
            ShowWhetherAQuestRuns();
        }
    }

    private void OnQuestCancelFailure(Quest quest, string error) =>
        Report(quest, (set, catalogue) => set.OnCancelQuestFailure?.Invoke(error, catalogue, quest));

    /// <summary>Whether the quest's card is before the player. An answer that comes later changes only the quest.</summary>
    private bool IsShown(Quest quest) => Activated && questPanels.Exists(panel => panel.ID == quest.QuestId);

    /// <summary>In the map as well, which a new session may have filled with other objects since the card was made.</summary>
    private void Mark(Quest quest, string state)
    {
        quest.StringState = state;
        // Goes through the lists of all rewards, because one quest can stand under several of
        // them. Objects are matched by id and not by reference.
        foreach (var held in rewardQuests.Values.SelectMany(quests => quests).Where(held => held.questId == quest.questId))
        {
            held.StringState = state;
        }
    }

    private void Report(Quest quest, Action<PortalCallbacks, Catalogue> raise)
    {
        // The callbacks need the reward as well as the quest. If the map no longer has it, the
        // game is told nothing.
        if (CatalogueOf(quest) is { } catalogue)
        {
            viewData.Callbacks.Raise(set => raise(set, catalogue));
        }
    }
}
