/*
 * Checks that a reward is paid exactly once even when the answer to its claim is lost. A claim
 * with an unclear outcome stays in the portal's save under pendingClaims until a later list of
 * quests settles it: if the quest is gone, the claim was carried out and is paid; if it is still
 * offered, the claim is dropped and can be made again. The tests script the claim's reply, tap the
 * tile, change what /getQuests answers and then bring on a new session, which fetches that list.
 */
using System.Net;
using Stonemark.LootwellPortal.Scripts.Api;
using Stonemark.LootwellPortal.Scripts.Views.Managers;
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
        // A refusal or a 403 is a clear no. The other replies, and silence, leave open whether the
        // service carried out the claim.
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
        // Nothing is paid yet, and only a claim with an unclear outcome is kept in the save.
        Assert.Equal((0, coins > 0), (game.SavedCoins, PortalSave(game).Contains("pendingClaims")));

        visit.Network.Answer("/getQuests", NoQuests);
        StartAfresh(visit, restart: quits);
        Assert.Equal(coins, game.SavedCoins);

        // A further session with the same list must not pay again, and the settled claim must be
        // gone from the save.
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

        // The list still offers the quest, which shows that the claim was not carried out, so the
        // tile becomes claimable again.
        StartAfresh(visit, restart: false);
        visit.Network.Answer(Claim, Accepted);
        visit.Open();
        visit.TapTile(1);
        Assert.Equal(500, visit.Game.SavedCoins);

        visit.Network.Answer("/getQuests", NoQuests);
        StartAfresh(visit, restart: true);
        // Two claims went out, but only the accepted one was paid.
        Assert.Equal((500, 2), (visit.Game.SavedCoins, visit.Network.SentTo(Claim).Count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_list_that_comes_while_a_claim_awaits_its_answer_leaves_the_claim_to_the_answer(bool stillOffersIt)
    {
        using var visit = InShopWith(Quest("a", Collectible));
        var answer = visit.Network.Hold(Claim);
        visit.TapTile(1);

        visit.Network.Answer(
            "/getQuests", WireJson.Write(new QuestResponse { success = true, data = stillOffersIt ? [Quest("a", Collectible)] : [] }));
        StartAfresh(visit, restart: false);
        visit.Open();
        // While the first claim is in flight the tile must not invite a second one, even though
        // the list offers the quest.
        if (stillOffersIt)
        {
            Assert.NotEqual(RewardButton.Mode.CollectibleReward, visit.ModeOfTile(1));
        }

        answer(Accepted);
        visit.Game.Wait(seconds: 1);

        Assert.Equal((500, 1), (visit.Game.SavedCoins, visit.Network.SentTo(Claim).Count));
    }

    [Fact]
    public void A_list_asked_for_before_a_claims_answer_was_lost_cannot_tell_of_it_and_leaves_it_open()
    {
        using var visit = InShopWith(Quest("a", Collectible));
        var answerClaim = visit.Network.Hold(Claim);
        visit.TapTile(1);
        // Counted beforehand, so that the Await below can tell that the new session's request has
        // left while the claim is still unanswered.
        var asked = visit.Network.SentTo("/getQuests").Count;
        var answerList = visit.Network.Hold("/getQuests");
        NewSession(visit);
        visit.Game.Await(() => visit.Network.SentTo("/getQuests").Count > asked);

        // The claim's reply is lost first and the older list comes after it. That list offers the
        // quest only because it was asked for earlier, so it must not cause the claim to be
        // dropped.
        answerClaim("<html>Thanks!</html>");
        answerList(WireJson.Write(new QuestResponse { success = true, data = [Quest("a", Collectible)] }));
        visit.Game.Await(() => visit.Manager.IsInitialized);
        Assert.Equal(0, visit.Game.SavedCoins);

        // The service's own list, which has never heard of the quest.
        StartAfresh(visit, restart: false);
        // The payment proves that the claim was still open after the older list.
        Assert.Equal(500, visit.Game.SavedCoins);
    }

    [Fact]
    public void Over_real_sockets_a_claim_whose_reply_was_lost_is_paid_when_the_service_next_sends_its_list()
    {
        using var visit = Start(useSockets: true);
        var game = visit.Game;
        visit.Open();
        FinishTheFirstQuest(visit);
        visit.Open().Await(() => visit.ModeOfTile(1) == RewardButton.Mode.CollectibleReward);
        visit.Network.LoseReplies(Claim);

        visit.TapTile(1).Tap("ShopView/Close");
        Assert.Equal(0, game.SavedCoins);

        // Another finished quest has the service send its whole list again, without the claimed one.
        visit.Open();
        FinishTheFirstQuest(visit);
        game.Await(() => game.SavedCoins > 0).Wait(seconds: 1);

        // One claim was sent and paid, so the money came from the list and not from a second
        // attempt.
        Assert.Equal((500, 1), (game.SavedCoins, visit.Network.SentTo(Claim).Count));
    }

    /// <summary>Starts the first quest of the shop's first reward, and finishes it in the browser.</summary>
    private static void FinishTheFirstQuest(PortalVisit visit)
    {
        // Remembered so that the Await can recognise the new link, which is then the last one. The
        // game loses focus while the browser works and regains it afterwards, as on a device.
        var links = visit.OpenedLinks.Count;
        visit.TapTile(1).Tap("Quest1/Start").Await(() => visit.OpenedLinks.Count > links).LoseFocus();
        Assert.Contains("Quest complete!", PortalJourneyTests.Browse(HttpMethod.Post, visit.OpenedLinks[^1]));
        visit.Game.RegainFocus();
    }

    private static string PortalSave(TestGame game)
    {
        // Saves may still be waiting to be written, so they are flushed before the file is read.
        game.Application.Platform.Files.Flush();
        return File.ReadAllText(Path.Combine(game.DataFolder, "LootwellData.json"));
    }

    /// <summary>Waits for the portal's next session, and with it the next list of quests.</summary>
    private static void StartAfresh(PortalVisit visit, bool restart)
    {
        if (restart)
        {
            visit.Game.RestartPastSplash();
        }
        else
        {
            NewSession(visit);
        }

        visit.Game.Await(() => visit.Manager.IsInitialized).Wait(seconds: 0.5);
    }

    /// <summary>A new push token is one of the identifiers whose change starts a new session.</summary>
    private static void NewSession(PortalVisit visit)
    {
        // The number of /init requests so far makes the token differ from the one of the session
        // before; an unchanged token would start nothing. The half second keeps the caller from
        // taking the old session's IsInitialized for the new one's.
        NotificationsManager.Instance.OnNotificationsTokenUpdate?.Invoke($"token {visit.Network.SentTo("/init").Count}");
        visit.Game.Wait(seconds: 0.5);
    }
}
