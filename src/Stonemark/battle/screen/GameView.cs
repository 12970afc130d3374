/*
 * Turns clicks on the battle screen into events and draws what it is told. Pausing, resuming and
 * leaving go out through GamePlayEvents, while the mana button raises OnManaBoosterClick for
 * GameViewModel. Values come back the other way, through the Update and Set methods. The handlers
 * are attached in BeforeMount and released in BeforeUnmount through one Subscriptions.
 */
namespace Stonemark;

/// <summary>The battle screen: the pause button, the loot counters, the mana booster's button and the two popups.</summary>
public sealed class GameView : BaseView
{
    public required Button pauseButton;
    public required GamePausePopup pausePopup;
    public required GameEndPopup endPopup;
    public required Label coinEarnedText;
    public required Label gemEarnedText;
    public required ConsumableButton manaBoosterButton;

    private readonly Subscriptions subscriptions = new();

    public delegate void HandleClickDelegate();

    public event HandleClickDelegate? OnManaBoosterClick;

    public override ERoute GetRoute() => ERoute.Game;

    public override void BeforeMount()
    {
        // HandleGameEnd disables this button and hides the mana one, and UpdatePauseButton can
        // hide this one too, so a view that is mounted again has to undo what the last battle
        // left.
        pauseButton.SceneObject.SetActive(true);
        pauseButton.Interactable = true;
        manaBoosterButton.SceneObject.SetActive(true);
        subscriptions
            .Add(() => pauseButton.Clicked += HandlePauseClick, () => pauseButton.Clicked -= HandlePauseClick)
            .Add(() => pausePopup.OnResumeGame += HandleResumeClick, () => pausePopup.OnResumeGame -= HandleResumeClick)
            .Add(() => pausePopup.OnExitGame += HandleExitGame, () => pausePopup.OnExitGame -= HandleExitGame)
            .Add(() => endPopup.OnClose += HandleExitGame, () => endPopup.OnClose -= HandleExitGame)
            .Add(manaBoosterButton, HandleManaBoosterClick);
        base.BeforeMount();
    }

    public override void BeforeUnmount()
    {
        subscriptions.Dispose();
        base.BeforeUnmount();
    }

    public void HandleGameEnd(OnGameEndEventPayload payload)
    {
        pauseButton.Interactable = false;
        manaBoosterButton.SceneObject.SetActive(false);
        endPopup.Setup(payload.isWin, payload.coinEarned, payload.gemEarned);
        endPopup.Show();
    }

    public void UpdateCoinCollected(int value) => coinEarnedText.ShowAmount(value);

    public void UpdateGemCollected(int value) => gemEarnedText.ShowAmount(value);

    public void SetManaBooster(GameplayBoosterData? booster)
    {
        // A null booster leaves the old label standing. Whether the button shows at all is settled
        // in UpdateManaButtonState, which passes the null on to AdFunnel.
        if (booster is not null)
        {
            // The cast drops the fraction, so an Amount of 2.9 reads as 2.
            manaBoosterButton.SetLabel($"{(int)booster.Amount}");
        }
    }

    public void UpdateManaButtonState(AdsState state, GameplayBoosterData? booster)
    {
        Log.Info($"UpdateManaButtonState: {state}, {booster}");
        manaBoosterButton.SetConsumable(AdFunnel.HasTicket);
        manaBoosterButton.SetInteractable(true);
        AdFunnel.ManaBooster.SetShown(manaBoosterButton.SceneObject, booster, AdFunnel.CanOffer(state));
    }

    public void UpdatePauseButton(bool active)
    {
        Log.Info($"UpdatePauseButton: {(active ? "show" : "hide")}");
        pauseButton.SceneObject.SetActive(active);
    }

    /// <summary>Only ever hides: the clock also stops for adverts and a lost focus, which need no popup.</summary>
    public void UpdatePausePopup(bool active)
    {
        Log.Info($"UpdatePausePopup: {(active ? "show" : "hide")}");
        if (!active)
        {
            // ForceHide and not Hide, which would raise OnResumeGame: this call comes when the
            // clock already runs again, and must not ask for another resume.
            pausePopup.ForceHide();
        }
    }

    private static void HandleResumeClick() => GamePlayEvents.OnGamePause.Invoke(false);

    private static void HandleExitGame() => GamePlayEvents.OnExitGame.Invoke();

    private void HandlePauseClick()
    {
        // The popup has to be shown here, because the clock's report of the stop ends in
        // UpdatePausePopup, which ignores true.
        GamePlayEvents.OnGamePause.Invoke(true);
        pausePopup.Show();
    }

    private void HandleManaBoosterClick() => OnManaBoosterClick?.Invoke();
}
