/*
 * Joins the battle's events, the model and the state of the adverts to the battle screen. Loot
 * that reaches a counter is added to the model, whose properties then drive the view's labels. A
 * pause travels from the view over OnGamePause to the pause or resume action, and the clock's own
 * report comes back through HandleTimePause. Subscriptions last from BeforeMount to BeforeUnmount,
 * which also resets the model.
 */
namespace Stonemark;

/// <summary>Ties the battle screen to the battle, and trades an advert for the mana booster.</summary>
public sealed class GameViewModel : BaseViewModel<GameView, GameModel>
{
    private readonly Subscriptions subscriptions = new();
    /// <summary>
    /// True from a pause sent over OnGamePause until a resume is sent the same way. It tells such a
    /// pause from a clock that an advert or a lost focus has stopped.
    /// </summary>
    private bool isPausedByPlayer;

    protected override void BeforeMount()
    {
        var clock = GameplayManager.Instance.timeSystem;
        isPausedByPlayer = false;
        subscriptions
            .Add(() => clock.OnTimePause += HandleTimePause, () => clock.OnTimePause -= HandleTimePause)
            .Add(GamePlayEvents.OnExitGame, HandleExit)
            .Add(GamePlayEvents.OnGamePause, HandleGamePause)
            .Add(GamePlayEvents.OnGameEnd, HandleGameEnd)
            .Add(VFXEvents.OnCoinAttracted, HandleCoinAttracted)
            .Add(VFXEvents.OnGemAttracted, HandleGemAttracted)
            .Add(UIEvents.OnHidePauseButton, HandleHidePauseButton)
            .Add(GameplayBoostStore.GetAvailableBoosters(), HandleAvailableBoostersChange)
            .Add(Model.CoinCollected, View.UpdateCoinCollected)
            .Add(Model.GemCollected, View.UpdateGemCollected)
            .Add(Model.ManaBooster, View.SetManaBooster)
            .Add(
                () => View.OnManaBoosterClick += HandleManaBoosterClick,
                () => View.OnManaBoosterClick -= HandleManaBoosterClick);
        AdFunnel.WatchOffers(subscriptions, HandleAdsStateChange);
        // Pushes the present state once by hand, so that the button does not have to wait for the
        // next change.
        HandleAdsStateChange(ADSControlSystem.Instance.AdsState);
        Model.SetCurrentAscensionData(GameDataStore.GetOpponentAscensionData());
        base.BeforeMount();
    }

    protected override void BeforeUnmount()
    {
        subscriptions.Dispose();
        // Follows the disposal, so the zeros and nulls no longer reach the view through the
        // bindings.
        Model.ResetToDefault();
        base.BeforeUnmount();
    }

    private static void HandleExit(object? _) => ExitBattleAction.Execute(default);

    private void HandleTimePause(bool isPaused)
    {
        View.UpdatePausePopup(isPaused);

        // Regained focus resumes the clock past the popup, and the drops that froze with it must follow.
        if (!isPaused)
        {
            EndPlayersPause();
        }
    }

    private void HandleGameEnd(OnGameEndEventPayload payload)
    {
        // The player can still pause while the portal falls.
        EndPlayersPause();
        View.HandleGameEnd(payload);
    }

    private void EndPlayersPause()
    {
        // Goes through the event, not straight to the action, so that other listeners hear of the
        // resume as well. HandleGamePause clears the flag on the way, and a second call then does
        // nothing.
        if (isPausedByPlayer)
        {
            GamePlayEvents.OnGamePause.Invoke(false);
        }
    }

    private void HandleGamePause(bool isPaused)
    {
        // Set before the action runs: if resuming makes the clock report at once, HandleTimePause
        // reaches EndPlayersPause, which must find false here or it would send a second resume.
        isPausedByPlayer = isPaused;
        if (isPaused)
        {
            PauseBattleAction.Execute(default);
        }
        else
        {
            ResumeBattleAction.Execute(default);
        }
    }

    private void HandleCoinAttracted(int amount) => Model.AddCoins(amount);

    private void HandleGemAttracted(int amount) => Model.AddGems(amount);

    private void HandleHidePauseButton(object? _) => View.UpdatePauseButton(false);

    /// <summary>
    /// Find gives null when the list holds no mana booster, and that empties the model.
    /// </summary>
    private void HandleAvailableBoostersChange(List<GameplayBoosterData> boosters) =>
        Model.SetManaBooster(boosters.Find(booster => booster.Type == GameplayBoosterType.Mana));

    private void HandleAdsStateChange(AdsState state) => View.UpdateManaButtonState(state, Model.ManaBooster.Value);

    private void HandleManaBoosterClick()
    {
        if (Model.ManaBooster.Value is not { } booster)
        {
            return;
        }

        // The booster is captured at the click, so the one activated when the advert closes is the
        // one that was offered, even if the model has changed meanwhile.
        AdFunnel.ManaBooster.Watch(AdPrize.Of(booster), onClosed: isGranted =>
        {
            if (isGranted)
            {
                GameManager.BoostSystem.ActivateBooster(booster);
                // Further clicks now stop at the null check above, until the store lists a mana
                // booster again.
                Model.SetManaBooster(null);
                AdFunnel.ManaBooster.ReportActivated(AdPrize.Of(booster));
            }
        });
    }
}
