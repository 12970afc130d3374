/*
 * Shows one quest in the look that matches its type, and sends the requests that start and cancel
 * it. The owner calls Init or InitEmpty once the card exists and listens to its callbacks. A click
 * goes to TryActivateQuest or TryCancelQuest, and the service's answer comes back to one of the
 * private handlers. Success sets IsActive and is passed on to the owner. Failure begins a routine
 * that repeats the same request after growing waits, and raises the failure callback only after
 * its last attempt.
 */
using Stonemark.LootwellPortal.Scripts.Api;

namespace Stonemark.LootwellPortal.Scripts.Views.Managers;

/// <summary>The card of one quest, which starts and cancels it, and tries again when the service fails.</summary>
public sealed class QuestPanel : Component
{
    private const int RetryAttempts = 5;

    /// <summary>The wait before retry number i is this many seconds to the power of i.</summary>
    private const float BaseRetryTime = 2;

    public required IReadOnlyList<QuestPanelTypes> panelTypes;
    public required SceneObject activePanel;
    public required SceneObject emptyPanel;
    public Action<Quest>? QuestActivateClicked;
    public Action<Quest>? QuestActivated;
    public Action<Quest, string>? QuestActivationFailed;
    public Action<Quest>? QuestCancelClicked;
    public Action<Quest>? QuestCancelSuccess;
    public Action<Quest, string>? QuestCancelFailed;

    /// <summary>
    /// Starts as a blank quest, so that the properties can be read on a card that was only given
    /// InitEmpty.
    /// </summary>
    private Quest quest = new();
    /// <summary>
    /// Null until Init, so an empty card sends no request.
    /// </summary>
    private LootwellApi? api;
    private Routine? retryRoutine;

    public string ID => quest.QuestId;

    /// <summary>True while the quest runs.</summary>
    public bool IsActive { get; private set; }

    public bool IsEmpty { get; private set; }

    /// <summary>True when the quest is done, and its reward waits in the shop.</summary>
    public bool IsFinished => quest.State == QuestState.RewardCollectible;

    public bool IsRetrying => retryRoutine is { IsRunning: true };

    public void Init(Quest quest, LootwellApi api)
    {
        (this.quest, this.api) = (quest, api);
        emptyPanel.SetActive(false);
        activePanel.SetActive(true);
        Enable(true);
        // Fills the widgets of each look but switches on just the one for this quest's type. A
        // type without an entry in panelTypes leaves the card without a look.
        foreach (var (type, visuals) in panelTypes)
        {
            visuals.TextGameName.Text = quest.AppDestName;
            visuals.TextQuestName.Text = quest.Configuration.Title;
            visuals.TextQuestDescription.Text = quest.Configuration.Description;
            visuals.ImageQuest.Sprite = quest.CachedImage;
            visuals.SceneObject.SetActive(type == quest.Type);
        }

        IsActive = quest.State == QuestState.Started;
    }

    public void InitEmpty()
    {
        Enable(false);
        emptyPanel.SetActive(true);
        activePanel.SetActive(false);
        (IsActive, IsEmpty) = (false, true);
    }

    /// <summary>Switches the start button on or off.</summary>
    public void Enable(bool enable)
    {
        foreach (var (_, visuals) in panelTypes)
        {
            visuals.ButtonActivate.Interactable = enable;
        }
    }

    public void ShowQuest() => IsActive = false;

    public void ActivateQuest() => IsActive = true;

    public void TryActivateQuest()
    {
        // A running quest is not requested again. The same button then leads back to the quest's
        // link.
        if (quest.State == QuestState.Started)
        {
            Links.Open(quest.Configuration.OnGo.Href);
            return;
        }

        QuestActivateClicked?.Invoke(quest);
        api?.StartQuest(quest, OnQuestActivated, OnQuestActivateFail);
    }

    public void TryCancelQuest()
    {
        QuestCancelClicked?.Invoke(quest);
        api?.CancelQuest(quest, OnQuestCancelled, OnQuestCancelFail);
    }

    protected override void OnCreated()
    {
        foreach (var (_, visuals) in panelTypes)
        {
            visuals.ButtonActivate.Clicked += TryActivateQuest;
            visuals.ButtonCancel.Clicked += TryCancelQuest;
        }
    }

    private void OnQuestActivated(CollectResponse reply, Quest answered)
    {
        ActivateQuest();
        QuestActivated?.Invoke(answered);
        // The answer may belong to a retry, so the rest of the sequence has to stop, or it would
        // send the request again.
        retryRoutine?.Stop();
    }

    private void OnQuestCancelled(CollectResponse reply, Quest answered)
    {
        // IsActive must be false before the callback, because the quests screen reads it there to
        // decide whether a quest still runs.
        ShowQuest();
        QuestCancelSuccess?.Invoke(answered);
        retryRoutine?.Stop();
    }

    private void OnQuestActivateFail(string error, Quest answered) => BeginRetries(activate: true, error);

    private void OnQuestCancelFail(string error, Quest answered) => BeginRetries(activate: false, error);

    private void BeginRetries(bool activate, string error)
    {
        // A failed retry also ends up here. The check on IsRetrying keeps it from starting a
        // second sequence beside the one that sent it. A card that is switched off starts none.
        if (IsActiveAndEnabled && !IsRetrying)
        {
            retryRoutine = StartRoutine(RetryAction(activate, error));
        }
    }

    /// <summary>
    /// The error is the one that began the sequence, and it is what the owner gets at the end,
    /// whatever the retries answered.
    /// </summary>
    private IEnumerable<Wait> RetryAction(bool activate, string error)
    {
        Action retry = activate ? TryActivateQuest : TryCancelQuest;
        for (var attempt = 1; attempt <= RetryAttempts; attempt++)
        {
            // Attempts 1 to 5 wait 2, 4, 8, 16 and 32 seconds, which is 62 seconds of waiting in
            // all.
            yield return Wait.RealSeconds(MathF.Pow(BaseRetryTime, attempt));
            retry();
        }

        (activate ? QuestActivationFailed : QuestCancelFailed)?.Invoke(quest, error);
    }

    /// <summary>The look for one type of quest.</summary>
    public sealed record QuestPanelTypes(QuestType type, QuestPanelVisuals visuals);
}

/// <summary>The widgets of one look of a quest's card.</summary>
public sealed class QuestPanelVisuals : Component
{
    public required Button ButtonCancel { get; init; }

    public required Button ButtonActivate { get; init; }

    public required Image ImageQuest { get; init; }

    public required Label TextGameName { get; init; }

    public required Label TextQuestName { get; init; }

    public required Label TextQuestDescription { get; init; }
}
