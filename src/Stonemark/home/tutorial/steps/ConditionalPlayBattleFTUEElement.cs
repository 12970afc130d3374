namespace Stonemark;

/// <summary>Asks for another battle when the first one earned too little for the lesson on upgrades.</summary>
public sealed class ConditionalPlayBattleFTUEElement : PlayBattleFTUEElement
{
    private const int CoinsForAnUpgrade = 8;

    public static bool LastBattleEarnedEnough => GameplayManager.Score.CoinsGained.Value >= CoinsForAnUpgrade;

    public override bool CanBeFirst => false;

    public override void Init(bool first) => WatchRoute(HandleRoute);

    private void HandleRoute(ERoute route)
    {
        if (route != ERoute.HomeBattle)
        {
            return;
        }

        if (LastBattleEarnedEnough)
        {
            Completed();
        }
        else
        {
            Subscriptions.Dispose();
            base.Init(first: false);
        }
    }
}
