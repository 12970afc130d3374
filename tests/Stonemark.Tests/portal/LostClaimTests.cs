using System.Net;
using static Stonemark.Tests.PortalVisit;

namespace Stonemark.Tests;

public sealed class LostClaimTests
{
    private const string Claim = "/rewardCollected";
    private const string Collectible = "reward_collectible";
    private const string NoQuests = """{"data": []}""";

    /// <param name="answer">What reaches the game of a claim that the service carried out, or turned down.</param>
    [Theory]
    [InlineData("bad gateway", 500)]
    [InlineData("not JSON", 500)]
    [InlineData("time-out", 500)]
    [InlineData("none before the game quit", 500)]
    [InlineData("refused", 0)]
    [InlineData("forbidden", 0)]
    public void A_claim_is_paid_once_when_the_next_list_no_longer_offers_its_quest_unless_it_was_turned_down(
        string answer, int coins)
    {
        using var visit = InShopWith(Quest("a", Collectible));
        var game = visit.Game;
        var quits = answer.EndsWith("quit", StringComparison.Ordinal);
        switch (answer)
        {
            case "bad gateway": visit.Network.Answer(Claim, "", HttpStatusCode.BadGateway); break;
            case "not JSON": visit.Network.Answer(Claim, "<html>Thanks!</html>"); break;
            case "time-out": visit.Network.TimeOut(Claim); break;
            case "refused": visit.Network.Answer(Claim, """{"success": false, "message": "No"}"""); break;
            case "forbidden": visit.Network.Answer(Claim, "", HttpStatusCode.Forbidden); break;
            default: visit.Network.Hold(Claim); break;
        }

        visit.TapTile(1);
        Assert.Equal((0, coins > 0), (game.SavedCoins, PortalSave(game).Contains("pendingClaims")));

        visit.Network.Answer("/getQuests", NoQuests);
        StartAfresh(visit, restart: quits);
        Assert.Equal(coins, game.SavedCoins);

        StartAfresh(visit, restart: true);
        Assert.Equal(coins, game.SavedCoins);
        Assert.DoesNotContain("pendingClaims", PortalSave(game));
    }

    [Fact]
    public void A_claim_that_the_service_never_saw_is_dropped_and_its_reward_can_be_claimed_again()
    {
        using var visit = InShopWith(Quest("a", Collectible));
        visit.Network.Answer(Claim, "", HttpStatusCode.BadGateway);
        visit.TapTile(1).Tap("ShopView/Close");

        StartAfresh(visit, restart: false);
        visit.Network.Answer(Claim, Accepted);
        visit.Open();
        visit.TapTile(1);
        Assert.Equal(500, visit.Game.SavedCoins);

        visit.Network.Answer("/getQuests", NoQuests);
        StartAfresh(visit, restart: true);
        Assert.Equal((500, 2), (visit.Game.SavedCoins, visit.Network.SentTo(Claim).Count));
    }

    [Fact]
    public void A_list_that_comes_while_a_claim_awaits_its_answer_leaves_the_payment_to_the_answer()
    {
        using var visit = InShopWith(Quest("a", Collectible));
        var answer = visit.Network.Hold(Claim);
        visit.TapTile(1);

        visit.Network.Answer("/getQuests", NoQuests);
        StartAfresh(visit, restart: false);
        answer(Accepted);
        visit.Game.Wait(seconds: 1);

        Assert.Equal(500, visit.Game.SavedCoins);
    }

    private static string PortalSave(TestGame game) => File.ReadAllText(Path.Combine(game.DataFolder, "LootwellData.json"));

    /// <summary>Waits for the portal's next session, and with it the next list of quests.</summary>
    private static void StartAfresh(PortalVisit visit, bool restart)
    {
        if (restart)
        {
            visit.Game.RestartPastSplash();
        }
        else
        {
            // A new push token is one of the identifiers whose change starts a new session.
            NotificationsManager.Instance.OnNotificationsTokenUpdate?.Invoke($"token {visit.Network.SentTo("/init").Count}");
            visit.Game.Wait(seconds: 0.5);
        }

        visit.Game.Await(() => visit.Manager.IsInitialized).Wait(seconds: 0.5);
    }
}
