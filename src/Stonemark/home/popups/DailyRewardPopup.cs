/*
 * Mirrors the stored calendar in its day buttons and carries claims to the reward system. Each
 * change of the game data runs through HandleGameDataChange, which updates every day, enables the
 * claim-all button and decides whether to close. Clicks are connected, and waiting days unlocked,
 * only when the opening has completed. Hide drops all subscriptions together, and after a finished
 * calendar has the reward effect play once the popup is closed.
 */
namespace Stonemark;

/// <summary>The login calendar: opens the newly unlocked days one after another, and closes once all are claimed.</summary>
public sealed class DailyRewardPopup : BasePopup
{
    private const float SecondsBeforeFirstUnlock = 0.1f;

    /// <summary>In the order of the days.</summary>
    public required List<DailyRewardButton> dailyRewards;
    public required BaseButton claimAllButton;
    public required PendingPayment payment;

    /// <summary>Seconds between the unlocking of two days, and before a claim of all is paid.</summary>
    public float waitTimeAvailable = 0.3f;

    /// <summary>Seconds between the last claim and the closing.</summary>
    public float waitTimeHide = 0.3f;

    private readonly Subscriptions subscriptions = new();
    private DelayedCall? closing;
    /// <summary>
    /// True from the moment the last claim schedules the closing until Hide. It keeps further data
    /// changes from scheduling a second closing, and tells Hide to play the reward effect.
    /// </summary>
    private bool playVFX;

    public override void Show()
    {
        if (CanShow)
        {
            playVFX = false;
            // The event that hides this button may have left it hidden the last time, so each
            // opening starts with it shown.
            HandleClaimButtonActive(true);
            SubscribeToEvents();
            base.Show();
        }
    }

    public override void Hide()
    {
        if (!CanHide)
        {
            return;
        }

        if (playVFX)
        {
            playVFX = false;
            // ClosedCompleted removes itself when it runs, so the effect plays for this closing
            // only.
            OnClose += ClosedCompleted;
        }

        // The player may close the popup by hand before the scheduled closing is due.
        closing?.Cancel();
        dailyRewards.ForEach(day => day.StopVFX());
        // Also removes the click handlers that OpenCompleted added, so the next opening does not
        // connect them twice.
        UnsubscribeFromEvents();
        base.Hide();
    }

    public void ClaimAll()
    {
        // The days are fixed at the press. One that is claimed singly before the payment runs is
        // filtered out by the reward system, and so is not paid twice.
        var days = dailyRewards.FindAll(day => day.State == DailyRewardState.Available);
        days.ForEach(day => day.ClaimRewardVisual());
        payment.Schedule(waitTimeAvailable, () => GameManager.Reward.ClaimDailyRewards([.. days.Select(day => day.Id)]));
    }

    private void SubscribeToEvents() => subscriptions
        .Add(GameDataStore.GetGameData(), HandleGameDataChange)
        .Add(UIEvents.OnDailyRewardPopupClaimAllButtonActive, HandleClaimButtonActive)
        .Add(UIEvents.OnDailyRewardPopupCloseButtonInteractable, HandleCloseButtonInteractable)
        .Add(() => OnOpen += OpenCompleted, () => OnOpen -= OpenCompleted);

    private void UnsubscribeFromEvents() => subscriptions.Dispose();

    private void OpenCompleted()
    {
        // Claims count only from here on: the tutorial would miss one made while the popup was still growing.
        subscriptions.Add(claimAllButton, ClaimAll);
        dailyRewards.ForEach(day => subscriptions.Add(day, day.ClaimReward));

        foreach (var (turn, day) in dailyRewards.Where(day => day.State == DailyRewardState.Unlocked).Index())
        {
            // Three waiting days open after 0.1, 0.4 and 0.7 seconds.
            day.SetAvailable(SecondsBeforeFirstUnlock + (waitTimeAvailable * turn));
        }

        UIEvents.OnOpenDailyRewardPopup.Invoke();
    }

    private void ClosedCompleted()
    {
        OnClose -= ClosedCompleted;
        UIManager.Instance.PlayRewardVFX();
    }

    private void HandleGameDataChange(GameDataModel model)
    {
        // A day's place in the list serves as its id, so the list's order must match the stored
        // states, which must number at least as many.
        foreach (var (id, day) in dailyRewards.Index())
        {
            UpdateDay(day, id, (DailyRewardState)model.Progress.DailyRewardStates[id]);
        }

        var isUnlocking = model.Progress.HasDailyReward(DailyRewardState.Unlocked);
        var isClaimable = model.Progress.HasDailyReward(DailyRewardState.Available);
        // Days that are still locked do not keep the popup open: it closes when nothing can be
        // claimed now and nothing is about to become claimable.
        if (!isUnlocking && !isClaimable && bActive && !playVFX)
        {
            playVFX = true;
            closing = CallAfter(waitTimeHide, Hide);
        }

        // Held back until the last day has opened, so that one press takes them all.
        claimAllButton.SetInteractable(isClaimable && !isUnlocking);
    }

    private void UpdateDay(DailyRewardButton day, int id, DailyRewardState state)
    {
        if (!day.IsInitialized && GameManager.Data.GetDailyRewardDataById(id) is { } data)
        {
            day.Setup(data);
        }

        // Must be worked out before UpdateState overwrites the previous state. It catches a day
        // that unlocks while the popup is open, at midnight for instance; days unlocked earlier
        // are handled by OpenCompleted.
        var unlocksInView = bActive && day.State == DailyRewardState.Locked && state == DailyRewardState.Unlocked;
        day.UpdateState(state);
        if (unlocksInView)
        {
            day.SetAvailable(0);
        }
    }

    private void HandleClaimButtonActive(bool isActive) => claimAllButton.SceneObject.SetActive(isActive);

    private void HandleCloseButtonInteractable(bool interactable)
    {
        foreach (var button in frame.closeButtons)
        {
            button.Interactable = interactable;
        }
    }
}
