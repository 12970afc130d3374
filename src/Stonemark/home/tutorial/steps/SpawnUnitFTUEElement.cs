/*
 * Two events end this step, a purchase of the watched card or the end of the battle, and both
 * simply complete it. Init needs a running GameplayManager with a card at CardIndex.
 */
namespace Stonemark;

/// <summary>Points at the first card until it is bought or the battle ends.</summary>
public sealed class SpawnUnitFTUEElement : FTUEElement
{
    private const int CardIndex = 0;

    public override bool CanBeFirst => false;

    public override void Init(bool first)
    {
        WatchRoute(HandleRoute);
        Subscriptions.Add(GamePlayEvents.OnGameEnd, GameEnd);
        ManaIncrease();
    }

    private static void HandleRoute(ERoute route)
    {
        if (route == ERoute.Game)
        {
            UIEvents.OnHidePauseButton.Invoke();
        }
    }

    private void ManaIncrease()
    {
        var card = GameplayManager.Instance.CardControlSystem.CardsData[CardIndex];
        // Both lambdas capture the same card, so the handler is removed from the object it was
        // added to.
        Subscriptions.Add(() => card.OnBuy += OnBuyUnit, () => card.OnBuy -= OnBuyUnit);
        PointAt(FTUEHandState.BuyUnit);
    }

    private void OnBuyUnit() => ElementCompleted();

    private void GameEnd(OnGameEndEventPayload _) => ElementCompleted();
}
