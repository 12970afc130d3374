/*
 * Checks the upgrade screen, with its tab for creatures, mana and health and its tab for
 * ascensions. Open starts a game from a prepared save, goes to the screen and taps one of the
 * tabs. The tests then tap, hold or scroll, and compare what is shown with the save, the logged
 * events and the prices in the game's content, so that most expected values follow the content
 * when it changes. Creatures, ascensions and tiers are counted from zero there, while control
 * names such as Creature2 count from one.
 */
using System.Globalization;

namespace Stonemark.Tests;

public sealed class UpgradeScreenTests
{
    /// <summary>
    /// Ascensions count from zero and a kingdom has six, so the first kingdom spans 0 to 5.
    /// </summary>
    private const int LastOfFirstKingdom = 5;

    /// <summary>
    /// The order matters, because the expected values of a purchase are compared with the logged
    /// ones in this sequence.
    /// </summary>
    private static readonly string[] SinkKeys = ["coinSinkType", "unlockType", "unlockEffect", "unlockId", "coinCost"];

    /// <summary>
    /// The last three columns are the values expected in the logged event. Creatures and ascensions
    /// have no effect to name and log it empty.
    /// </summary>
    [Theory]
    [InlineData("Creature2/Buy", "CreatureCost", "Creature", "")]
    [InlineData("BuyMana", "ManaUpgradeCost", "ManaProduction", "ManaPerSecond")]
    [InlineData("BuyHealth", "RunecallerHealthCost", "RunecallerHealth", "RunecallerHp")]
    [InlineData("Evolve", "AscensionCost", "Ascension", "")]
    public void A_purchase_needs_its_whole_price_and_takes_exactly_that(string button, string sink, string unlock, string effect)
    {
        using var game = Open(Saves.AfterTutorial, button == "Evolve" ? "EvolutionsTab" : "UpgradesTab");
        // Entry 0 is what the player begins with, so the first thing for sale is entry 1 in each
        // list. The second value is a function, because ownership is read before and after the
        // purchase.
        var (price, owned) = button switch
        {
            "BuyMana" => (game.Content.ManaUpgrades[1].Cost, () => game.Saved.Upgrades.ManaUpgrade == 1),
            "BuyHealth" => (game.Content.RunecallerHealthUpgrades[1].Cost, () => game.Saved.Upgrades.RunecallerHealth == 1),
            "Evolve" => (game.Content.Ascensions[1].UpgradeCost, () => game.Saved.Ascension == 1),
            _ => (game.Content.Creatures[1].GetUnlockCost(), (Func<bool>)(() => game.Saved.Upgrades.UnlockedCreatures[1])),
        };

        // One coin short of the price: the button must refuse the tap and nothing may be owned.
        GameManager.Reward.GiveReward(RewardType.Coins, price - 1);
        game.Tap(button).Wait(1);
        Assert.False(game.CanTap(button) || owned());

        // The one missing coin completes the price. Had the refused tap taken anything, this
        // purchase would fail.
        GameManager.Reward.GiveReward(RewardType.Coins, 1);
        game.Tap(button).Wait(5);

        Assert.True(owned());
        Assert.Equal((0, "0"), (game.SavedCoins, game.TextOf("Toolbar/Coins")));
        var logged = Assert.Single(game.Events, each => each.Name == "CoinSink");
        // The "1" is the id of what was bought, the same entry 1 whose price was read above.
        Assert.Equal([sink, unlock, effect, "1", $"{price}"], SinkKeys.Select(key => logged[key]));
    }

    [Fact]
    public void Spending_coins_that_still_fly_keeps_the_counter_between_zero_and_the_save()
    {
        using var game = Open(Saves.AfterTutorial);
        var price = game.Content.Creatures[1].GetUnlockCost();

        // The purchase follows at once, before the coins have reached the counter. One coin more
        // than the price is given, so that a correct end differs from zero.
        GameManager.Reward.GiveReward(RewardType.Coins, price + 1);
        game.Tap("Creature2/Buy");

        // The sequence is lazy, so the 300 frames run only when the assertion reads it. Distinct
        // keeps the order of first appearance: the counter shows 0, then 1, and never a negative
        // number or the full reward.
        var shown = Enumerable.Range(0, 300).Select(_ => game.Step().TextOf("Toolbar/Coins"));
        Assert.Equal(["0", "1"], shown.Distinct());
    }

    [Fact]
    public void Buying_the_third_creature_leaves_the_second_for_sale()
    {
        using var game = Open(Saves.AfterTutorial.AtAscension(1).WithCoins(100_000));

        game.Tap("Creature3/Buy");

        Assert.True(game.IsVisible("Creature3/Owned"));
        Assert.False(game.IsVisible("Creature3/Buy"));
        Assert.True(game.CanTap("Creature2/Buy"));
        // Each ascension brings three creatures, so the third one at ascension 1 is entry 1 * 3 +
        // 2 = 5.
        Assert.Equal(game.Content.Creatures[5].GetName(), game.TextOf("Creature3"));
    }

    [Fact]
    public void Holding_a_track_buys_it_to_its_last_tier_where_the_button_goes()
    {
        using var game = Open(Saves.AfterTutorial.WithCoins(10_000_000));
        var tiers = game.Content.ManaUpgrades;

        game.Hold("BuyMana", seconds: 8).Wait(1);

        Assert.False(game.IsVisible("BuyMana"));
        Assert.Equal($"{tiers[^1].Value} /Sec", game.TextOf("Mana/Value"));
        // The first tier is owned from the start and costs nothing here, so it is skipped. The
        // exact rest shows that a long hold pays for each tier once and stops at the last.
        Assert.Equal(10_000_000 - tiers.Skip(1).Sum(tier => tier.Cost), game.SavedCoins);
    }

    [Fact]
    public void The_next_battle_produces_mana_and_gives_the_hero_health_at_the_tiers_bought()
    {
        const double Seconds = 3;
        using var game = Open(Saves.AfterTutorial.WithCoins(10_000_000));
        var (mana, health) = (game.Content.ManaUpgrades, game.Content.RunecallerHealthUpgrades);
        // Mana is held to its last tier but health is tapped once, hence the last mana entry and
        // health entry 1 in the checks below.
        game.Hold("BuyMana", seconds: 8).Tap("BuyHealth").Wait(1);

        game.GoTo(ERoute.HomeBattle);
        game.EnterBattle();
        var start = int.Parse(game.TextOf("Mana/Amount"), CultureInfo.InvariantCulture);
        game.Wait(Seconds);

        var produced = int.Parse(game.TextOf("Mana/Amount"), CultureInfo.InvariantCulture) - start;
        // Allows for a slow start and for the whole numbers on the label. At 10 mana a second,
        // three seconds may yield from 15 to 31.
        Assert.InRange(produced, (int)(Seconds * mana[^1].Value / 2), (int)(Seconds * mana[^1].Value) + 1);
        Assert.Equal(CurrencyPrint.CurrencyToCompactString((int)health[1].Value), game.TextOf("PlayerHealth/Life"));
    }

    [Fact]
    public void Evolving_empties_the_wallet_and_brings_the_next_creatures()
    {
        using var game = Open(Saves.AfterTutorial.WithCoins(100_000), "EvolutionsTab");

        game.Tap("Evolve").Wait(1);

        // Evolving takes all the coins, not only the price, so nothing may be left of the 100,000.
        Assert.Equal((0, "0"), (game.SavedCoins, game.TextOf("Toolbar/Coins")));
        Assert.Equal(game.Content.Ascensions[1].Name, game.TextOf("EvolveState/From"));
        Assert.Equal(game.Content.Ascensions[2].Name, game.TextOf("EvolveState/To"));
        // The first creature of ascension 1 is entry 1 * 3 + 0 = 3.
        Assert.Equal(game.Content.Creatures[3].GetName(), game.Tap("UpgradesTab").TextOf("Creature1/Owned"));
    }

    [Fact]
    public void The_road_to_the_next_kingdom_opens_with_its_last_win_and_pays_on_claiming()
    {
        using var game = Open(Saves.AfterTutorial.AtAscension(LastOfFirstKingdom).WithCoins(100_000), "EvolutionsTab");
        var reward = game.Content.Kingdoms[0].RewardAmount;
        Assert.Equal("Travel to Kingdom 2!", game.TextOf("AdvanceState/Title"));
        Assert.True(game.IsVisible("Requirement"));
        // Coins alone do not open the road: until the kingdom's last battle is won, the player can
        // neither advance nor evolve.
        Assert.False(game.CanTap("Advance") || game.CanTap("Evolve"));

        // The screen is open while the win is recorded, so it has to update without being visited
        // again.
        GameDataStore.UpdateBeatenAscension(LastOfFirstKingdom);
        Assert.False(game.IsVisible("Requirement"));
        game.Tap("Advance").Wait(1);
        // Advancing moves the player on and empties the coins at once, but the gems wait for the
        // popup to be claimed.
        Assert.Equal((LastOfFirstKingdom + 1, 0, 0), (game.Saved.Ascension, game.SavedCoins, game.SavedGems));

        game.Tap("RewardPopup/Claim").Wait(5);

        Assert.Equal((reward, $"{reward}"), (game.SavedGems, game.TextOf("Toolbar/Gems")));
        Assert.True(game.IsVisible("Evolve"));
        var logged = Assert.Single(game.Events, each => each.Name == "KingdomAdvance");
        // The event counts kingdoms from one, so entry 0 is logged as kingdom 1.
        Assert.Equal(("1", "Gems", $"{reward}"), (logged["kingdomId"], logged["rewardType"], logged["rewardAmount"]));
    }

    [Fact]
    public void The_last_ascension_offers_no_way_on()
    {
        // Three kingdoms of six ascensions end at 3 * 6 - 1 = 17.
        using var game = Open(Saves.AfterTutorial.AtAscension(17).WithCoins(100_000), "EvolutionsTab");

        Assert.Equal("Kingdom 3", game.TextOf("MaxedState/Title"));
        Assert.False(game.IsVisible("Evolve") || game.IsVisible("Advance"));
    }

    [Fact]
    public void Every_visit_begins_on_the_first_tab_with_no_lock_left_from_the_last()
    {
        using var game = Open(Saves.AfterTutorial.WithCoins(100_000), "EvolutionsTab");
        string[] controls = ["UpgradesTab", "EvolutionsTab", "Info", "BuyMana", "BuyHealth", "Creature2/Buy"];
        UIEvent<bool>[] locks =
        [
            UIEvents.OnUpgradeButtonInteractable, UIEvents.OnAscensionButtonInteractable,
            UIEvents.OnAscensionInfoButtonInteractable, UIEvents.OnManaIncreaseButtonInteractable,
            UIEvents.OnHealthIncreaseButtonInteractable, UIEvents.OnBuyUnitButtonsInteractable,
        ];
        // Switches all the controls off, as a lesson might, and the check below makes sure that
        // the locks took hold before the visit ends.
        Array.ForEach(locks, each => each.Invoke(false));
        Assert.DoesNotContain(controls, game.CanTap);

        // Leaving and coming back must clear the locks and return to the first tab, although this
        // visit began on the second.
        game.GoTo(ERoute.HomeBattle);
        game.GoTo(ERoute.HomeUpgrade);

        Assert.All(controls, control => Assert.True(game.CanTap(control)));
        Assert.True(game.Tap("EvolutionsTab").IsVisible("Evolve"));
    }

    [Fact]
    public void The_details_open_at_the_players_own_ascension_on_a_road_that_ends_with_the_kingdom()
    {
        // Ascension 8 lies in the second kingdom, whose road runs from 6 to 11.
        using var game = Open(Saves.AfterTutorial.AtAscension(8));
        var ascensions = game.Content.Ascensions;

        game.Tap("Info").Wait(0.5);
        Assert.Equal((ascensions[8].Description, false, true, true), Card());
        // One notch down moves one card to the right, to 9, which the player has not reached and
        // which is therefore locked.
        game.Wheel("Road", -1).Wait(2);
        Assert.Equal((ascensions[9].Description, true, true, true), Card());
        // Nine notches would lead far beyond the kingdom, but the road stops at 11, where nothing
        // is left on the right. The way back stops at 6 in the same manner.
        game.Wheel("Road", -9).Wait(2);
        Assert.Equal((ascensions[11].Description, true, true, false), Card());
        game.Wheel("Road", 9).Wait(2);
        Assert.Equal((ascensions[6].Description, false, false, true), Card());

        // The popup was closed on card 6 and must open on the player's own card again, not on the
        // last one seen.
        game.Tap("AscensionDetailsPopup/Close").Wait(0.5).Tap("Info").Wait(0.5);
        Assert.Equal(ascensions[8].Description, Card().Description);
        Assert.Equal(6, game.Find("Road/Cards").Children.Length);

        (string Description, bool IsLocked, bool HasLeftRoad, bool HasRightRoad) Card() => (
            game.TextOf("Card/Description"),
            game.IsVisible("Card/Locked"),
            game.IsVisible("LeftRoad"),
            game.IsVisible("RightRoad"));
    }

    [Fact]
    public void No_name_or_description_of_any_ascension_is_cut_short()
    {
        using var game = Open(Saves.AfterTutorial);

        foreach (var ascension in game.Content.Ascensions)
        {
            // Sets each ascension directly, without buying it, so that all the texts pass through
            // the same open screen.
            GameDataStore.UpgradeAscension(ascension);
            // The order is a round trip: the details have to be closed before the tabs can be
            // used, and the first tab ends it ready for the next ascension.
            foreach (var button in (string[])["EvolutionsTab", "Info", "AscensionDetailsPopup/Close", "UpgradesTab"])
            {
                Assert.Empty(game.Tap(button).Wait(0.2).VisibleLabels.Where(label => label.IsCut).Select(label => label.Text));
            }
        }
    }

    /// <summary>
    /// Leaves the game on the upgrade screen with the given tab chosen, which most tests here need
    /// before they can tap anything.
    /// </summary>
    private static TestGame Open(Saves save, string tab = "UpgradesTab")
    {
        var game = TestGame.Start(save);
        game.GoTo(ERoute.HomeUpgrade).Tap(tab);
        return game;
    }
}
