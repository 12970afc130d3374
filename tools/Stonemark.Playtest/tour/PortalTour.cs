/*
 * Walks through the reward portal in a fixed order, because each stage leaves behind what the next
 * one needs: consent leads to the shop, a tile to the quests, and a finished quest to a reward
 * that can be collected for a receipt. Then the service switch first refuses requests and later
 * holds back the quests, which brings up the views for trouble.
 */
using Stonemark.LootwellPortal.Scripts.Views.Managers;

namespace Stonemark.Playtest;

/// <summary>The tour's visit to the reward portal: a quest from consent to its receipt, and a service in trouble.</summary>
internal sealed class PortalTour(WindowedGame game, ServiceSwitch service)
{
    public void SeeEveryView()
    {
        Open();
        See("consent", "TrackingView/Agree").Tap("TrackingView/Agree");
        See("shop", "ShopView/Tile1").Wheel("ShopView", -1);
        See("shop-next-page", "ShopView/Tile1").Wheel("ShopView", 1).Wait(Tour.SecondsToSettle).Tap("ShopView/Tile1/Reward");
        See("quests", "QuestsView/Quest1");
        FinishQuest();

        Open().Await(() => game.IsVisible("ShopView/Tile1")
            && game.Find("ShopView/Tile1").Get<RewardButton>().ButtonMode == RewardButton.Mode.CollectibleReward);
        // Read before the tap, as the wait that follows ends only when the purse has grown past
        // this.
        var coins = game.Model.Coins;
        See("reward-to-collect", "ShopView/Tile1").Tap("ShopView/Tile1/Reward").Await(() => game.Model.Coins > coins);
        game.Wait(Tour.SecondsToSettle).Tap("ShopView/Close");
        See("receipt", "ReceiptView/Item").Tap("ReceiptView/Close").Wait(Tour.SecondsToSettle);
        SeeTrouble();
    }

    private void FinishQuest()
    {
        // Any link at all ends the wait below, so this counts on none having been opened earlier
        // in the run.
        var links = game.Host.Recorded.OpenedLinks;
        game.Tap("Quest1/Start").Await(() => links.Count > 0).LoseFocus();
        // The request is polled through the game's own wait. That it completed is all that is
        // checked here; the reward shows when the shop is next opened and its tile turns
        // collectible.
        var finishing = Http.Send(HttpMethod.Post, links[^1].AbsoluteUri, Timeout.InfiniteTimeSpan);
        game.Await(() => finishing.IsCompleted).RegainFocus().Wait(Tour.SecondsToSettle);
    }

    private void SeeTrouble()
    {
        service.IsDown = true;
        Open();
        See("no-connection", "NoInternetView/Close").Tap("NoInternetView/Close");

        // An unfinished task keeps requests for quests waiting, so the loading view stays up to be
        // photographed. SetResult lets them go, and later requests pass without a wait.
        var quests = new TaskCompletionSource();
        (service.IsDown, service.QuestsReady) = (false, quests.Task);
        Open();
        See("loading", "LoadingView/Close");
        quests.SetResult();
        game.Await(() => game.CanTap("ShopView/Close")).Wait(Tour.SecondsToSettle);
        SeeQuestStart();
        game.Tap("ShopView/Close").Wait(Tour.SecondsToSettle);
    }

    // No button leads to this view: a quest's link opens at once.
    private void SeeQuestStart()
    {
        var shop = game.Find("ShopView").Get<ShopViewManager>();
        var start = game.Find("StartQuestView").Get<StartQuestViewManager>();
        var data = shop.viewData.SetStartedQuest(shop.viewData.RewardQuests.Values.SelectMany(quests => quests).First());
        shop.Activate(false, data);
        start.Activate(true, data);
        See("start-quest", "StartQuestView/Skip");
        start.Activate(false, data);
        shop.Activate(true, data);
        game.Wait(Tour.SecondsToSettle);
    }

    private Driver Open() => game.Await(() => game.CanTap("OpenPortal")).Wait(Tour.SecondsToSettle).Tap("OpenPortal");

    /// <summary>
    /// Waits for the subject before the picture, and hands back the game so that the next tap can
    /// follow in the same chain.
    /// </summary>
    private WindowedGame See(string name, string subject)
    {
        game.Await(() => game.IsVisible(subject), $"\"{subject}\" is seen").Wait(Tour.SecondsToSettle);
        game.Photograph($"portal-{name}", subject);
        return game;
    }
}
