namespace Stonemark;

/// <summary>Points at the first card until it is bought or the battle ends.</summary>
public sealed class SpawnUnitFTUEElement : FTUEElement
{
    private const int CardIndex = 0;

    public override bool CanBeFirst => false;

    public override void Init(bool first)
    {
        var card = GameplayManager.Instance.CardControlSystem.CardsData[CardIndex];
        WatchRoute(HandleRoute);
        Subscriptions
            .Add(GamePlayEvents.OnGameEnd, _ => HideHandAndComplete())
            .Add(() => card.OnBuy += HideHandAndComplete, () => card.OnBuy -= HideHandAndComplete);
        PointAt(FTUEHandState.BuyUnit);
    }

    private static void HandleRoute(ERoute route)
    {
        if (route == ERoute.Game)
        {
            UIEvents.OnHidePauseButton.Invoke();
        }
    }
}
