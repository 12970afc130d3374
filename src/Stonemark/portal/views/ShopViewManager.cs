/*
 * Lays the session's rewards out on pages of tiles and handles paging, claiming and leaving.
 * Activate and Refresh rebuild the pages from the reward map through FillContent. A swipe runs a
 * routine that slides one page out and the next one in. A tap either claims the reward or opens
 * its quests. Claims made during a visit are gathered in rewardsCollected, and OnBackAction shows
 * them on the receipt before the portal closes. Answers to claims may come late, so each remembers
 * the visit it was asked in.
 */
using Stonemark.LootwellPortal.Scripts.Api;
using Stonemark.LootwellPortal.Scripts.Utilities;
using Stonemark.LootwellPortal.Scripts.Views.Data;
using static Stonemark.LootwellPortal.Scripts.Views.Managers.RewardGroup.AnimationType;

namespace Stonemark.LootwellPortal.Scripts.Views.Managers;

/// <summary>The portal's main screen: pages of rewards, each leading to its quests or ready to be claimed.</summary>
public sealed class ShopViewManager : BaseViewManager
{
    public required Button buttonClose;
    public required SwipeHandler swipeHandler;
    public required Transform contentVertical;
    public required Template<RewardGroup> rewardGroupTemplateVertical;
    public required Transform contentHorizontal;
    public required Template<RewardGroup> rewardGroupTemplateHorizontal;

    /// <summary>Seconds between one page leaving and the next setting out.</summary>
    public required float slideAnimationWait;
    public required AudioClip swipeSound;
    public required AudioClip claimSound;
    public required AudioClip tapSound;

    private readonly List<RewardGroup> rewardGroups = [];
    private readonly List<Catalogue> rewardsCollected = [];
    /// <summary>
    /// Holds the routine of the opening slide or of a page change. While it runs, swipes are
    /// ignored.
    /// </summary>
    private Routine? animation;

    // A visit to the shop lasts from the portal's opening until the shop is left, and its claims are its own.
    private int visit;
    private int portalVisit = -1;

    public int PageCount => rewardGroups.Count;

    public int CurrentGroupIdx { get; private set; }

    private Transform content => isLandscape ? contentHorizontal : contentVertical;

    private Template<RewardGroup> rewardGroupTemplate =>
        isLandscape ? rewardGroupTemplateHorizontal : rewardGroupTemplateVertical;

    private bool isAnimationGoing => animation is { IsRunning: true };

    public override void Activate(bool activate, ViewData? viewData)
    {
        base.Activate(activate, viewData);
        if (activate)
        {
            // Coming back from the quests screen keeps the same portal visit, so the claims made
            // so far stay on the list. A new number means the portal was opened again, and the
            // list starts empty. The property is used because the parameter of the same name may
            // be null.
            if (portalVisit != this.viewData.Visit)
            {
                portalVisit = this.viewData.Visit;
                BeginVisit();
            }

            FillContent(withAnimation: true);
        }
    }

    public override void Refresh() => FillContent(withAnimation: true);

    public override void OnBackAction()
    {
        if (rewardsCollected.Count > 0)
        {
            // Handed over as a copy, because BeginVisit below clears the list that the receipt is
            // to show.
            viewData.SetCollectedRewards([.. rewardsCollected]);
            OpenAnotherView?.Invoke(PortalManager.ViewType.RewardReceiptView, viewData);
        }
        else
        {
            base.OnBackAction();
        }

        // Moves the visit number on, so that an answer still under way adds nothing to the next
        // visit's receipt.
        BeginVisit();
        CurrentGroupIdx = 0;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Type = PortalManager.ViewType.ShopView;
        Wire(buttonClose, tapSound, OnBackAction);
    }

    /// <summary>
    /// Joined and left with the screen's own switching, so swipes are not handled while it is off.
    /// </summary>
    protected override void OnEnabled() => swipeHandler.OnSwipe += ProcessSwipe;

    protected override void OnDisabled() => swipeHandler.OnSwipe -= ProcessSwipe;

    /// <summary>
    /// A reward to claim outranks a running quest: with one quest of each kind, the tile offers the
    /// claim.
    /// </summary>
    private RewardButton.Mode ModeOf(List<Quest> quests) =>
        quests.Exists(IsCollectible) ? RewardButton.Mode.CollectibleReward
        : quests.Exists(quest => quest.State == QuestState.Started) ? RewardButton.Mode.ActiveQuest
        : RewardButton.Mode.Default;

    /// <summary>
    /// A quest whose claim is still pending for this user is not offered, even if its state says
    /// that it can be collected.
    /// </summary>
    private bool IsCollectible(Quest quest) =>
        quest.State == QuestState.RewardCollectible && !saveManager.Claims.IsPending(api.LwUserId, quest);

    private void BeginVisit()
    {
        visit++;
        rewardsCollected.Clear();
    }

    private void FillContent(bool withAnimation)
    {
        // A page change that is under way would go on with pages that no longer exist.
        animation?.Stop();
        rewardGroups.ForEach(page => page.SceneObject.Destroy());
        rewardGroups.Clear();
        foreach (var (catalogue, quests) in rewardQuests)
        {
            // A reward without quests or without a loaded icon gets no tile.
            if (quests.Count > 0 && catalogue.cachedIcon is not null)
            {
                PageWithSpace().InitNextButton(ModeOf(quests), catalogue, ProcessRewardClick);
            }
        }

        if (rewardGroups.Count == 0)
        {
            return;
        }

        // A new page is made only when the last one is full, so just the last page can have tiles
        // to spare.
        rewardGroups[^1].InitRemainingEmpty();
        // There may be fewer pages than before. On index 2 with two pages left, the shop moves to
        // index 1. The early return above keeps this from giving -1.
        CurrentGroupIdx = Math.Min(CurrentGroupIdx, rewardGroups.Count - 1);
        var current = rewardGroups[CurrentGroupIdx];
        rewardGroups.ForEach(page => page.SceneObject.SetActive(page == current));
        if (withAnimation)
        {
            animation = StartRoutine(InitialAnimationSequence(current));
        }
    }

    private RewardGroup PageWithSpace()
    {
        // The pattern fails both when there is no page yet and when the last page is full, and
        // either way a new page is added.
        if (rewardGroups is not [.., { HasSpace: true } page])
        {
            page = rewardGroupTemplate.Instantiate(content);
            page.SetCanvas(viewData.Canvas);
            rewardGroups.Add(page);
        }

        return page;
    }

    private void ProcessSwipe(SwipeHandler.Direction direction)
    {
        // Pages turn sideways in landscape and up or down in portrait. Swipes along the other axis
        // do nothing.
        var isSideways = direction is SwipeHandler.Direction.Left or SwipeHandler.Direction.Right;
        if (!isAnimationGoing && isSideways == isLandscape)
        {
            ChangeGroup(next: direction is SwipeHandler.Direction.Up or SwipeHandler.Direction.Left);
        }
    }

    private void ChangeGroup(bool next)
    {
        // Stops at both ends: with four pages, next does nothing at index 3 and previous does
        // nothing at index 0. The count is checked because with no pages the last index would be
        // -1, which differs from 0 and would let the change begin.
        if (rewardGroups.Count > 0 && CurrentGroupIdx != (next ? rewardGroups.Count - 1 : 0))
        {
            animation = StartRoutine(AnimateRewardGroups(next));
        }
    }

    private IEnumerable<Wait> AnimateRewardGroups(bool next)
    {
        Play(swipeSound);
        // For the next page the current one leaves towards the previous side, up or to the left,
        // and the new one comes in from the opposite side.
        rewardGroups[CurrentGroupIdx].RunAnimationSequence(next ? FromCurrentToPrevious : FromCurrentToNext);
        yield return Wait.RealSeconds(slideAnimationWait);

        CurrentGroupIdx += next ? 1 : -1;
        var page = rewardGroups[CurrentGroupIdx];
        // The page was switched off by FillContent or by its own leaving slide. It has to be on
        // before it can run the routine that times its slide.
        page.SceneObject.SetActive(true);
        page.RunAnimationSequence(next ? FromNextToCurrent : FromPreviousToCurrent);
        // Keeps this routine running until the new page has arrived, so a swipe cannot start
        // another change halfway.
        yield return Wait.Until(() => !page.IsAnimationGoing);
    }

    private IEnumerable<Wait> InitialAnimationSequence(RewardGroup page)
    {
        Play(swipeSound);
        page.RunAnimationSequence(FromNextToCurrent);
        yield return Wait.Until(() => !page.IsAnimationGoing);
    }

    private void ProcessRewardClick(Catalogue catalogue, RewardButton tile)
    {
        if (tile.ButtonMode == RewardButton.Mode.CollectibleReward)
        {
            ClaimReward(catalogue, tile);
            return;
        }

        Play(tapSound);
        OpenAnotherView?.Invoke(PortalManager.ViewType.QuestsView, viewData.SetChosenReward(catalogue));
    }

    private void ClaimReward(Catalogue catalogue, RewardButton tile)
    {
        // The tile can be older than the map. If the reward is gone or nothing in it can be
        // claimed any more, the portal starts over. Otherwise one tap claims one quest, the first
        // that is collectible.
        if (!rewardQuests.TryGetValue(catalogue, out var quests) || quests.Find(IsCollectible) is not { } quest)
        {
            ReinitializePortal?.Invoke();
            return;
        }

        // Taken out of every reward that it pays into before the request, so that no tap can claim it again.
        foreach (var list in rewardQuests.Values)
        {
            list.Remove(quest);
        }

        // Must follow the removal, because the other tiles get their mode from the shortened
        // lists.
        ShowWhatIsLeftToClaim(tile);
        var claims = saveManager.Claims;
        // Recorded before the request is sent, so that whichever answer comes has a claim to close
        // or lose.
        var claim = claims.Record(api.LwUserId ?? "", catalogue, quest);
        viewData.Callbacks.Raise(set => set.OnCollectRewardClicked?.Invoke(catalogue, quest));

        // The tapped reward is the one paid, whatever the map holds by the time of the answer. The claim is closed before
        // it is paid: should the game stop in between, the claim would be lost, where the other way round it could be paid
        // twice.
        var askedIn = visit;
        // Takes one callback for success and two for failure. The first failure closes the claim
        // and the second passes it to Lose instead; the game is told of both in the same way.
        api.CollectReward(
            quest,
            (_, _) =>
            {
                claims.Close(claim);
                OnCollectRewardSuccess(catalogue, quest, tile, askedIn);
            },
            (error, _) =>
            {
                claims.Close(claim);
                OnCollectRewardFailure(error, catalogue, quest);
            },
            (error, _) =>
            {
                claims.Lose(claim);
                OnCollectRewardFailure(error, catalogue, quest);
            });
    }

    /// <summary>Other tiles that offered the claimed quest may have nothing left to claim.</summary>
    private void ShowWhatIsLeftToClaim(RewardButton claimed)
    {
        foreach (var tile in rewardGroups.SelectMany(page => page.Tiles))
        {
            // If a quest pays into rewards A and B and A is tapped, B's tile falls back to
            // ActiveQuest or Default, unless B has another quest to claim. The tapped tile is left
            // alone until its answer comes.
            if (tile != claimed && tile is { ButtonMode: RewardButton.Mode.CollectibleReward, Item: { } item }
                && rewardQuests.TryGetValue(item, out var quests))
            {
                tile.SetMode(ModeOf(quests));
            }
        }
    }

    private void OnCollectRewardSuccess(Catalogue reward, Quest quest, RewardButton tile, int askedIn)
    {
        // The game is told before the visit is compared, because a late answer still has to pay.
        viewData.Callbacks.Raise(set => set.OnCollectRewardSuccess?.Invoke(reward, quest));

        // An answer that comes after its visit pays, and shows nothing in a later one.
        if (askedIn != visit)
        {
            return;
        }

        rewardsCollected.Add(reward);
        Play(claimSound);
        // Refresh may have destroyed the tile while the request was under way. The reward then
        // counts for the receipt, without an animation.
        if (tile.Exists())
        {
            tile.PlayClaimAnimation();
            tile.SetMode(RewardButton.Mode.Default);
        }
    }

    private void OnCollectRewardFailure(string error, Catalogue reward, Quest quest)
    {
        viewData.Callbacks.Raise(set => set.OnCollectRewardFailure?.Invoke(error, reward, quest));
        Log.Warning($"Lootwell Portal - Reward is not collected: {error}");
    }
}
