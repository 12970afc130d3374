/*
 * Covers buying potions, claiming them and turning them into stat levels. Open brings a game to
 * the gacha screen, and Pull taps a button and collects the potions announced while it waits.
 * Tests then compare these with the popup's icons, the saved progress and the logged events. Some
 * run the purchase or claim action directly, to get past the buttons or to choose the exact
 * potion. Levels and experience sit in arrays indexed by stat: Damage, HP, MovementSpeed,
 * AttackSpeed.
 */
namespace Stonemark.Tests;

public sealed class GachaScreenTests
{
    /// <summary>
    /// At this level a stat shows MAX and takes no more experience; the tests use it to fill a stat
    /// up.
    /// </summary>
    private const int LastLevel = 24;
    private const int SinglePrice = 100;
    private const int TenPrice = 900;

    [Theory]
    [InlineData("PullOne", 0, 1, SinglePrice, 0, "SinglePotionCost")]
    [InlineData("PullOne", 2, 1, 0, 1, null)]
    [InlineData("PullTen", 2, 10, TenPrice, 2, "MultiplePotionsCost")]
    public void A_pull_is_paid_shown_and_saved_before_it_is_claimed(
        string button, int tickets, int potions, int price, int ticketsLeft, string? gemSink)
    {
        // Each row starts with 900 gems. A single pull takes a ticket if there is one and 100 gems
        // otherwise, while ten potions cost gems and leave both tickets alone.
        using var game = Open(Saves.AfterTutorial.WithGems(TenPrice).WithTickets(ConsumableType.Stats, tickets));
        Assert.Equal(tickets > 0 ? "FREE" : $"{SinglePrice}", game.TextOf("PullOne/Price"));

        var pulled = Pull(game, button);

        var progress = game.Saved.Progress;
        Assert.Equal((TenPrice - price, $"{TenPrice - price}"), (game.SavedGems, game.TextOf("Toolbar/Gems")));
        Assert.Equal(ticketsLeft, progress.Consumables[(int)ConsumableType.Stats]);
        // A ticket logs no gem event, so the lookup gives null and matches the row's null.
        Assert.Equal(gemSink, game.Events.SingleOrDefault(each => each.Name == "GemSink")?["GemSinkType"]);
        Assert.Equal(potions, pulled.Count);
        Assert.Equal(pulled.Select(each => game.Content.GetPotionIcon(each.experienceStatType, each.potionType)), Icons(game));
        // No experience may get lost: what the potions give equals what is left over plus the cost
        // of the levels reached. A Large one gives 60, which pays 20 and 30 for two levels and
        // leaves 10. A stat at level 0 adds nothing, because its range is empty.
        Assert.Equal(
            pulled.Sum(potion => game.Content.GetPotionAmount(potion.potionType)),
            progress.ExperienceStatModifier.Sum()
                + progress.EXPLevelId.Sum(level => Enumerable.Range(1, level).Sum(game.Content.GetRequiredExperienceLevelById)));
    }

    [Fact]
    public void Claiming_lights_the_stats_that_gained_until_the_tab_changes_and_clears_the_shelf()
    {
        using var game = Open(Saves.AfterTutorial.WithGems(2 * SinglePrice));
        string[] stats = ["Damage", "HP", "MovementSpeed", "AttackSpeed"];
        Pull(game, "PullOne");
        game.Tap("PotionsPopup/Claim").Wait(0.5);
        var potion = Assert.Single(Pull(game, "PullOne"));
        Assert.Single(Icons(game));

        game.Tap("PotionsPopup/Claim").Wait(0.5);
        // Only the second potion's stat may be lit, so the light from the first claim has to go
        // out.
        Assert.Equal([$"{potion.experienceStatType}"], stats.Where(IsLit));

        game.Tap("Tab2").Tap("StatsTab");
        Assert.DoesNotContain(stats, IsLit);

        bool IsLit(string stat) => game.Find($"{stat}Stat/Effect").IsActive;
    }

    [Fact]
    public void Claim_pressed_while_the_popup_opens_leaves_the_potions_to_be_claimed_and_nothing_else_closes_it()
    {
        using var game = Open(Saves.AfterTutorial.WithTickets(ConsumableType.Stats, 1));

        // Claim is tapped with no wait after the pull, while the popup is still opening. That tap
        // must be ignored, or the potions would vanish unseen.
        game.Tap("PullOne").Tap("PotionsPopup/Claim").Wait(1);

        Assert.Single(Icons(game));
        Assert.Equal(game.PositionOf("PotionsPopup/Claim"), Assert.Single(game.LiveButtons));
        Assert.False(game.Tap("PotionsPopup/Claim").Wait(0.5).IsVisible("PotionsPopup"));
    }

    [Fact]
    public void Gems_that_are_missing_or_still_flying_buy_nothing()
    {
        using var game = Open(Saves.AfterTutorial.WithGems(SinglePrice - 1));
        Assert.False(game.CanTap("PullOne") || game.CanTap("PullTen"));
        // Run directly because the buttons are locked: the action has to refuse the purchase by
        // itself.
        PurchasePotionAction.Execute(new(1, fixedPotions: false));
        PurchasePotionAction.Execute(new(10, fixedPotions: true));

        GameManager.Reward.GiveReward(RewardType.Gems, TenPrice);

        Assert.Empty(Pull(game, "PullTen"));
        // The 900 gems are saved as soon as they are given, making 999, yet they can't be spent
        // until they arrive.
        Assert.Equal(SinglePrice - 1 + TenPrice, game.SavedGems);
        Assert.DoesNotContain(game.Events, each => each.Name is "GemSink" or "ClaimExperienceStat");
    }

    [Fact]
    public void The_tutorials_pull_is_the_fixed_one_once_and_leaves_the_content_alone()
    {
        using var game = Open(Saves.AfterTutorial.WithGems(2 * TenPrice));
        // A copy, so that the comparison at the end notices a pull that changes the configured
        // list itself.
        List<PurchasedPotionData> configured = [.. game.Content.FixedPotions];
        // Prepares the fixed pull for the next purchase only; the second one must share no potion
        // with it.
        UIEvents.OnFixedPurchasePotion.Invoke(null);

        Assert.Equal(configured, Pull(game, "PullTen"));
        game.Tap("PotionsPopup/Claim").Wait(0.5);

        Assert.Empty(Pull(game, "PullTen").Intersect(configured));
        Assert.Equal(configured, game.Content.FixedPotions);
        Assert.Equal(0, game.SavedGems);
    }

    [Fact]
    public void A_pull_stops_at_what_the_stats_can_take_and_then_the_brewery_closes()
    {
        using var game = Open(Saves.AfterTutorial.WithGems(2 * TenPrice).WithTickets(ConsumableType.Stats, 1).With(save =>
        {
            // Three stats are full and MovementSpeed is one potion short of it, so a pull of ten
            // has room for a single potion.
            save.Progress.EXPLevelId = [LastLevel, LastLevel, LastLevel - 1, LastLevel];
            save.Progress.ExperienceStatModifier = [0, 0, 245, 0];
        }));

        Assert.Equal(ExperienceStatType.MovementSpeed, Assert.Single(Pull(game, "PullTen")).experienceStatType);
        game.Tap("PotionsPopup/Claim").Wait(0.5);

        Assert.Equal("MAX", game.TextOf("MovementSpeedStat/Experience"));
        Assert.False(game.CanTap("PullOne") || game.CanTap("PullTen"));
        // The ticket is still there, since the pull of ten spends none, but with every stat full
        // the label goes back from FREE to the price.
        Assert.Equal($"{SinglePrice}", game.TextOf("PullOne/Price"));
    }

    // Levels 1, 2 and 3 take 20, 30 and 40; potions give 10, 25 and 60.
    [Theory]
    [InlineData(0, 9, PotionType.Small, 0, 19, "19/20")]
    [InlineData(0, 10, PotionType.Small, 1, 0, "0/30")]
    [InlineData(0, 5, PotionType.Large, 2, 15, "15/40")]
    [InlineData(LastLevel - 1, 245, PotionType.Large, LastLevel, 0, "MAX")]
    [InlineData(LastLevel, 0, PotionType.Large, LastLevel, 0, "MAX")]
    public void A_potion_carries_its_stat_over_as_many_levels_as_it_fills(
        int level, int experience, PotionType size, int levelAfter, int experienceAfter, string bar)
    {
        const int HP = (int)ExperienceStatType.HP;
        using var game = Open(Saves.AfterTutorial.With(
            save => (save.Progress.EXPLevelId[HP], save.Progress.ExperienceStatModifier[HP]) = (level, experience)));

        // Experience 5 and a Large potion make 65; levels 1 and 2 take 20 and 30, which leaves 15
        // of 40. At the last level the surplus is dropped, so 245 plus 60 ends at 0.
        ClaimExperienceStatAction.Execute(new([new PurchasedPotionData(ExperienceStatType.HP, size)]));

        Assert.Equal(experienceAfter, game.Model.Progress.ExperienceStatModifier[HP]);
        Assert.Equal(($"Lv.{levelAfter}", bar), (game.TextOf("HPStat/Level"), game.TextOf("HPStat/Experience")));
        var logged = Assert.Single(game.Events, each => each.Name == "ClaimExperienceStat");
        Assert.Equal(($"{size}", "HP", $"{levelAfter}"), (logged["unlockType"], logged["unlockEffect"], logged["unlockId"]));
        // The number is logged in the invariant culture, so the expected text must not follow the
        // machine's decimal sign.
        Assert.Equal(FormattableString.Invariant($"{game.Content.ExperienceLevels[levelAfter].HP}"), logged["effectValue"]);
    }

    [Fact]
    public void Potions_come_in_the_odds_of_each_stats_own_level()
    {
        const int Level = 20;
        using var game = TestGame.Start(
            Saves.AfterTutorial.WithGems(1000 * SinglePrice).With(save => save.Progress.EXPLevelId[0] = Level));
        List<PurchasedPotionData> pulled = [];
        UIEvents.OnPurchasedPotionReward.Add(pulled.AddRange);

        for (var pull = 0; pull < 1000; pull++)
        {
            PurchasePotionAction.Execute(new(1, fixedPotions: false));
        }

        // Damage alone is at level 20 and the other three stats are at 0, so the key is also the
        // level whose odds apply.
        var byStat = pulled.ToLookup(potion => potion.experienceStatType == ExperienceStatType.Damage ? Level : 0);
        // One stat in four should get about 250 of the 1000 potions; the range leaves room for
        // chance.
        Assert.InRange(byStat[Level].Count(), 200, 300);
        // The average of ones and zeros is the share of a size. With some 250 potions it strays by
        // about 0.03, hence the tolerance of 0.08. Missing odds throw, so the check can't pass on
        // nothing.
        Assert.All(byStat, potions => Assert.All(
            game.Content.GetExperiencePotionData(potions.Key, 1)?.PotionsChance ?? throw new InvalidDataException(),
            odds => Assert.Equal(odds.Chance, potions.Average(potion => potion.potionType == odds.Type ? 1f : 0), 0.08f)));
    }

    [Fact]
    public void A_stat_shows_its_multiplier_and_explains_it_when_tapped()
    {
        using var game = Open(Saves.AfterTutorial.With(save => save.Progress.EXPLevelId = [0, 0, 0, 5]));
        // Level 5 gives 1.1, the same +10% that the popup spells out below. A raised multiplier is
        // green and an unchanged one white.
        Assert.Equal($"{1.1f}", game.TextOf("AttackSpeedMultiplier/Value"));
        Assert.Equal(new Color(0, 1, 0, 1), game.Find("AttackSpeedMultiplier/Value").Get<Label>().Color);
        Assert.Equal(Color.White, game.Find("HPMultiplier/Value").Get<Label>().Color);

        game.Tap("AttackSpeedStat").Wait(0.5);

        Assert.Equal("Attack Speed Lv.5", game.TextOf("StatPopup/Title"));
        Assert.Equal("Increase the Attack Speed of all Units", game.TextOf("StatPopup/Description"));
        Assert.Equal("+10% All Units Attack Speed", game.TextOf("StatPopup/Effect"));
    }

    private static TestGame Open(Saves save)
    {
        var game = TestGame.Start(save);
        game.GoTo(ERoute.HomeGacha);
        return game;
    }

    /// <summary>
    /// Listens before the tap and stops on return, so a later pull doesn't end up in this list. A
    /// refused purchase gives an empty list.
    /// </summary>
    private static List<PurchasedPotionData> Pull(TestGame game, string button)
    {
        List<PurchasedPotionData> pulled = [];
        using var listening = new Subscriptions().Add(UIEvents.OnPurchasedPotionReward, pulled.AddRange);
        game.Tap(button).Wait(1);
        return pulled;
    }

    private static IEnumerable<Sprite?> Icons(TestGame game) =>
        game.Find("PotionsPopup/Potions").FindAllBelow<PotionView>().Select(view => view.iconImage.Sprite);
}
