/*
 * Plays the shop screen as a player would and checks tiles, paging, claims and the receipt shown
 * on leaving. InShopWith opens a shop on the given quests, and Start leaves the opening to the
 * test. Claims are answered through the scripted network, at once or held back until the test
 * releases them, which lets a test leave or restart the portal in between. Payment is judged by
 * the saved coins and gems.
 */
using Stonemark.LootwellPortal.Scripts.Api;
using Stonemark.LootwellPortal.Scripts.Views.Managers;
using static Stonemark.Tests.PortalVisit;
using Mode = Stonemark.LootwellPortal.Scripts.Views.Managers.RewardButton.Mode;

namespace Stonemark.Tests;

public sealed class ShopViewTests
{
    private const string Collectible = "reward_collectible";
    private const string Claim = "/rewardCollected";

    [Fact]
    public void Tiles_show_the_furthest_state_of_their_quests_and_rewards_without_quests_get_none()
    {
        // Quests without a named reward pay into the coin pouch. That tile therefore has a started
        // and a collectible quest, and the collectible one decides. A cancelled quest leaves its
        // tile in the default mode, and the fourth tile has no reward to show.
        using var visit = InShopWith(
            Quest("a", "started"),
            Quest("b", Collectible),
            Quest("c", "started", "gem-pouch"),
            Quest("d", "cancelled", "gem-chest"));

        Assert.Equal(["Pouch of coins", "Pouch of gems", "Chest of gems", "", "", ""], visit.Tiles);
        Assert.Equal(
            [Mode.CollectibleReward, Mode.ActiveQuest, Mode.Default, Mode.Empty],
            Enumerable.Range(1, 4).Select(visit.ModeOfTile));
        Assert.False(visit.Game.IsVisible("NoRewards"));
    }

    [Fact]
    public void A_shop_with_nothing_to_offer_says_so()
    {
        using var visit = InShopWith();

        // Turning a page must do no harm when there are no pages.
        visit.Game.Wheel("ShopView", -1).Wait(seconds: 1);

        Assert.Empty(visit.Tiles);
        Assert.True(visit.Game.IsVisible("NoRewards"));
    }

    [Theory]
    [InlineData(540, 960, 0, 120)]
    [InlineData(960, 540, -120, 0)]
    public void Only_a_brisk_drag_along_the_layouts_axis_turns_a_page_and_none_taps_a_tile(int width, int height, int x, int y)
    {
        using var visit = Start();
        var game = visit.Game;
        // The drag that leads to the next page: upwards in portrait, to the left in landscape.
        // Swapping and negating its parts, as below, gives the other layout's drag, which runs
        // across this one's axis: (0, 120) becomes (-120, 0).
        var onward = new Vector2(x, y);
        game.Resize(width, height);
        visit.Open();
        var home = game.PositionOf("ShopView/Tile1/Reward");

        Assert.Equal("1 / 2", PageAfter(-onward));
        Assert.Equal("1 / 2", PageAfter(new Vector2(-y, -x)));
        // Sixty units in a second is too slow, while the drags that turn a page cover 120 in 0.15
        // seconds, about 800 a second.
        Assert.Equal("1 / 2", PageAfter(onward / 2, seconds: 1));
        Assert.Equal("2 / 2", PageAfter(onward));
        Assert.Equal("2 / 2", PageAfter(onward));
        Assert.Equal("1 / 2", PageAfter(-onward));
        // The tiles have to come back to exactly where they began, or turns would add up to a
        // drift.
        Assert.Equal(0, Vector2.Distance(home, game.PositionOf("ShopView/Tile1/Reward")), tolerance: 0.1);

        string PageAfter(Vector2 drag, double seconds = 0.15) =>
            game.Drag("ShopView/Tile2", drag, seconds).Wait(seconds: 1).TextOf("ShopView/PageNumber");
    }

    [Fact]
    public void The_page_is_kept_through_a_detour_and_a_swipe_during_a_turn_is_dropped()
    {
        using var visit = Start();
        var game = visit.Game;
        // The second wheel step comes while the first turn is still running. Had it been kept for
        // later, the shop would be back on page one.
        visit.Open().Wheel("ShopView", -1).Wait(seconds: 0.25).Wheel("ShopView", 1).Wait(seconds: 1);

        visit.TapTile(2).PressBack().Wait(seconds: 1);
        Assert.Equal("2 / 2", game.TextOf("ShopView/PageNumber"));

        game.PressBack();
        Assert.Equal("1 / 2", visit.Open().TextOf("ShopView/PageNumber"));
    }

    [Fact]
    public void A_shop_that_shrinks_in_the_middle_of_a_turn_shows_its_last_page()
    {
        using var visit = Start();
        var shop = visit.Game.Find("ShopView").Get<ShopViewManager>();
        visit.Open().Wheel("ShopView", -1).Wait(seconds: 0.2);

        foreach (var catalogue in visit.Given.RewardQuests.Keys.Skip(1))
        {
            // Only the lists are emptied and the keys stay, so the loop may go on over them.
            // Rewards without quests get no tile, which leaves a single page.
            visit.Given.RewardQuests[catalogue].Clear();
        }

        shop.Refresh();

        visit.Game.Wait(seconds: 1);
        Assert.Equal(["Pouch of coins", "", "", "", "", ""], visit.Tiles);
        Assert.True(visit.Game.CanTap("ShopView/Tile1/Reward"));
    }

    [Fact]
    public void The_receipt_lists_accepted_claims_in_order_and_only_once()
    {
        // Tiles one to three are the coin pouch with two quests, the handful and the chest of
        // gems. A tap claims one quest, so the pouch takes two claims. The refused chest stays off
        // the receipt, which lists 200, 500 and 500 in the order of claiming.
        using var visit = InShopWith(
            Quest("a", Collectible),
            Quest("b", Collectible),
            Quest("c", Collectible, "gem-handful"),
            Quest("d", Collectible, "gem-chest"));
        var game = visit.Game;

        visit.Network.Answer(Claim, """{"success": false, "message": "No"}""");
        visit.TapTile(3);
        Assert.Equal(Mode.CollectibleReward, visit.ModeOfTile(3));

        visit.Network.Answer(Claim, Accepted);
        visit.TapTile(2);
        game.Tap("ShopView/Tile1/Reward").Wait(seconds: 0.1);
        Assert.True(game.Find("ShopView/Tile1/Sparks").Get<ParticleEmitter>().IsPlaying);

        // A tile that was just claimed leads to its quests, and is collectible again on the way back.
        visit.TapTile(1).Tap("QuestsView/Back").Wait(seconds: 1);
        visit.TapTile(1).PressBack().Wait(seconds: 1);

        Assert.Equal(["x200", "x500", "x500"], game.Find("Receipt3").FindAllBelow<Label>().Select(label => label.Text));
        Assert.Equal((1000, 200), (game.SavedCoins, game.SavedGems));

        game.PressBack();
        // The receipt was shown on the last way out, so this time closing the shop has to close
        // the portal directly.
        visit.Open().Tap("ShopView/Close");
        Assert.False(visit.IsOpen);
    }

    [Fact]
    public void A_quest_that_pays_into_two_rewards_pays_the_tapped_one_and_only_once()
    {
        var both = Quest("a", Collectible, "gem-chest");
        both.reward.Add(new Reward { id = "coin-pouch" });
        using var visit = InShopWith(both);
        visit.Network.Answer(Claim, Accepted);
        Assert.Equal(["Pouch of coins", "Chest of gems"], visit.Tiles[..2]);

        visit.TapTile(1);
        // The one claim settles the quest for both rewards, so a tap on the second tile leads to
        // its quests and sends nothing.
        Assert.NotEqual(Mode.CollectibleReward, visit.ModeOfTile(2));
        visit.TapTile(2).Tap("QuestsView/Back").Wait(seconds: 1);

        Assert.DoesNotContain("Chest of gems", visit.Tiles);
        Assert.Single(visit.Network.SentTo(Claim));
        Assert.Equal((500, 0), (visit.Game.SavedCoins, visit.Game.SavedGems));
    }

    [Fact]
    public void A_claim_answered_after_the_shop_was_left_is_paid_and_kept_off_the_next_visits_receipt()
    {
        using var visit = InShopWith(Quest("a", Collectible), Quest("b"));
        // The reply is held back until the player has left. It still has to pay, but the next
        // visit must close without a receipt.
        var answer = visit.Network.Hold(Claim);
        visit.TapTile(1).Tap("ShopView/Close");

        answer(Accepted);
        visit.Game.Wait(seconds: 1);
        visit.Open().Tap("ShopView/Close").Wait(seconds: 1);

        Assert.Equal(500, visit.Game.SavedCoins);
        Assert.False(visit.IsOpen);
    }

    [Fact]
    public void A_claim_is_sent_once_and_paid_even_when_a_second_tap_has_started_the_portal_afresh()
    {
        using var visit = InShopWith(Quest("a", Collectible));
        var answer = visit.Network.Hold(Claim);
        // The empty catalogue marks the fresh start: once no rewards are left, the portal has
        // reloaded and forgotten the quest whose claim is still open. The late reply must pay all
        // the same.
        visit.Network.Answer("/catalogue/portal", """{"data": []}""");

        visit.TapTile(1);
        visit.TapTile(1).Await(() => visit.Manager.IsInitialized);
        Assert.False(visit.IsOpen);
        Assert.Empty(visit.Given.RewardQuests);

        answer(Accepted);
        visit.Game.Wait(seconds: 1);

        Assert.Single(visit.Network.SentTo(Claim));
        Assert.Equal(500, visit.Game.SavedCoins);
    }

    [Fact]
    public void An_accepted_claim_outlasts_a_game_killed_as_it_is_paid()
    {
        using var visit = InShopWith(Quest("a", Collectible));
        var game = visit.Game;
        visit.Network.Answer(Claim, Accepted);

        // The game is killed as soon as the balance changes, so the coins must already be saved by
        // then.
        game.Tap("ShopView/Tile1/Reward").Await(() => game.Model.Coins > 0).Kill();

        Assert.Equal(500, game.SavedCoins);
    }

    [Fact]
    public void More_claims_than_the_largest_receipt_holds_fill_it_and_are_all_paid()
    {
        const int Claims = 9;
        using var visit = InShopWith([.. Enumerable.Range(0, Claims).Select(number => Quest($"q{number}", Collectible))]);
        var answers = new List<Action<string>>();
        while (answers.Count < Claims)
        {
            // A hold covers one request, so each tap needs a new one. The claims all stay open at
            // once, and a tap that sent none would leave the sum at the end 500 short.
            answers.Add(visit.Network.Hold(Claim));
            visit.Game.Tap("ShopView/Tile1/Reward");
        }

        answers.ForEach(answer => answer(Accepted));
        visit.Game.Wait(seconds: 1).Tap("ShopView/Close");

        // The receipt stops at eight items, yet all nine claims are paid, 4500 coins in all.
        Assert.Equal(8, visit.Game.Find("ReceiptView").FindAllBelow<RewardReceiptItem>().Count);
        Assert.Equal(Claims * 500, visit.Game.SavedCoins);
    }
}
