/*
 * Completes when a battle starts, not when the play button is pressed. Init leads to the home
 * battle screen, where the route handler locks the views and settings buttons and points at play;
 * ConditionalPlayBattleFTUEElement reuses all this through base.Init.
 */
namespace Stonemark;

/// <summary>Leads to the home battle screen, and has the player start a battle.</summary>
public class PlayBattleFTUEElement : MenuLockingFTUEElement
{
    public override void Init(bool first)
    {
        GoHomeOrSavePlace(first);
        if (!first)
        {
            LeadTo(ERoute.HomeBattle, FTUEHandState.BattleView);
        }

        WatchRoute(PointAtPlayButton);
        Subscriptions.Add(GamePlayEvents.OnGameStart, OnGameStart);
    }

    private static void PointAtPlayButton(ERoute route)
    {
        if (route == ERoute.HomeBattle)
        {
            Lock(UIEvents.OnViewsButtonInteractable, UIEvents.OnSettingsButtonInteractable);
            PointAt(FTUEHandState.PlayBattle);
        }
    }

    private void OnGameStart(object? _) => ElementCompleted();
}
