/*
 * Plays one continuous game in a window and photographs each screen on the way. Run builds the
 * service switch, the window and the game, and SeeEverything then calls the stages in an order
 * that matters, since each starts on the screen and with the progress that the one before it left.
 * Cheats pay for upgrades, and heroes are felled outright to end battles. See takes a picture once
 * the screen has settled, while Press waits for a button, taps it and lets the screen settle.
 */
using System.Diagnostics;
using System.Text.Json;
using Stonemark.Desktop;

namespace Stonemark.Playtest;

internal sealed record TourReport(int Screenshots);

/// <summary>Plays from a first start to everything that there is to see, with cheats in place of the grind.</summary>
internal sealed class Tour(WindowedGame game, ServiceSwitch service)
{
    /// <summary>Long enough for a popup to open, or for tiles to slide in.</summary>
    public const double SecondsToSettle = 1;

    /// <summary>
    /// One land for each ascension from 0 to 5, so the player must be able to evolve five times
    /// before the journey onward.
    /// </summary>
    private const int Lands = 6;

    public static TourReport Run(int seed, (int Width, int Height) size, string folder)
    {
        var wall = Stopwatch.StartNew();
        // Made before the game, which takes it in through AdjustPlatform; the portal's visit later
        // flips the same object. The window is declared before the game, so it is disposed of
        // after it.
        var service = new ServiceSwitch();
        using var window = new DesktopWindow(size, waitForDisplay: false);
        using var game = new WindowedGame(new GameOptions { Seed = seed, AdjustPlatform = service.Insert }, window, folder);
        new Tour(game, service).SeeEverything();

        Console.Error.WriteLine($"{Time.Elapsed:F0} s of play took {wall.Elapsed.TotalSeconds:F0} s. {game.Record}");
        return new TourReport(game.Screenshots);
    }

    private static string FileNameOf(Enum value) => JsonNamingPolicy.KebabCaseLower.ConvertName(value.ToString());

    /// <summary>
    /// The damage is the largest float, to end the battle in one blow, and the zero chance and
    /// reward keep gem portals out of it.
    /// </summary>
    private static void FellHero(bool isEnemy) => GameplayManager.Instance.HeroOf(isEnemy)
        .TakeDamage(float.MaxValue, attackerGemPortalChance: 0, attackerGemPortalReward: 0);

    private void SeeEverything()
    {
        SeeFirstStart();
        SeeTutorial();
        SeeHome();
        SeeGacha();
        new PortalTour(game, service).SeeEveryView();
        SeeThirdBattle();
        SeeLostBattle();
        SeeLands();
        SeeLastAscension();
    }

    private void SeeFirstStart()
    {
        const double SecondsForLogo = 2;
        game.WaitFor("ConsentPopup/Accept").Wait(SecondsForLogo);
        game.Photograph("consent", "ConsentPopup");
        game.Tap("ConsentPopup/Accept").WaitUntil(() => !game.IsVisible("ConsentPopup"));
        game.Photograph("splash", "Splash");
    }

    private void SeeTutorial()
    {
        // The hand can be followed many times within a step. Add returns false for a name already
        // in the set, so each pair of step and hand gets one picture.
        HashSet<string> seen = [];
        var newcomer = new TutorialPlayer(game)
        {
            Following = hand => PhotographOnce($"tutorial-step-{game.TutorialStep}-{FileNameOf(hand)}", TutorialPlayer.Hand),
        };

        // Three steps show no hand. The first is over at once, and leaves its two creatures facing each other.
        game.WaitUntil(() => game.Route == ERoute.Game && !game.IsVisible("Splash"));
        game.Photograph("tutorial-step-0-opening-duel", "Card1");
        SeeStepWithoutHand(2, "first-result", "ResultPopup/Collect");
        SeeStepWithoutHand(7, "gem-gift", "RewardPopup/Claim");
        // The same newcomer carries on from wherever the last stop left the tutorial, so the stops
        // above must be in rising order of step.
        newcomer.Finish();

        void SeeStepWithoutHand(int step, string name, string button)
        {
            newcomer.PlayUntil(() => game.TutorialStep == step && game.IsVisible(button));
            See($"tutorial-step-{step}-{name}", button);
        }

        void PhotographOnce(string name, string subject)
        {
            if (seen.Add(name))
            {
                game.Photograph(name, subject);
            }
        }
    }

    private void SeeHome()
    {
        game.Wait(SecondsToSettle);
        game.Photograph("home", "Play");
        SeePopup("Settings", "settings", "SettingsPopup");
        SeePopup("DailyRewards", "daily-rewards", "DailyRewardPopup");

        // The shipped settings hide the button.
        game.Find("DevToolsPopup").Get<BasePopup>().Show();
        See("developer-tools", "DevToolsPopup/Close");
        Press("DevToolsPopup/Close");

        game.GoTo(ERoute.HomeDungeon);
        See("dungeon", "DungeonScreen/Notice");
        game.GoTo(ERoute.HomeShop);
        See("shop", "ShopScreen/Notice");
        game.GoTo(ERoute.HomeUpgrade).Tap("UpgradesTab");
        See("upgrades", "BuyMana");
        SeePopup("UpgradeScreen/Info", "ascension-details", "AscensionDetailsPopup");
        game.Tap("EvolutionsTab");
        See("evolution", "Evolve");
    }

    private void SeeGacha()
    {
        // Adds the full price of the ten potions, so the pull can be paid for however few gems the
        // tutorial left.
        Cheats.AddCurrency(game.Content.GetExperiencePotionCost((int)PotionPurchaseType.Multiple), CurrencyType.Gems);
        game.GoTo(ERoute.HomeGacha);
        See("gacha", "PullTen");
        SeePopup("DamageStat", "stat", "StatPopup");
        game.Tap("PullTen").WaitFor("PotionsPopup/Claim").Wait(SecondsToSettle);
        See("potions", "PotionsPopup/Claim");
        Press("PotionsPopup/Claim");
        // The portal's visit and the third battle look for their buttons without changing the
        // route, so this stage has to end here.
        game.GoTo(ERoute.HomeBattle);
    }

    // After it the game asks whether it is liked.
    private void SeeThirdBattle()
    {
        Press("Play");
        game.Tap("Pause");
        See("pause", "PausePopup/Resume");
        Press("PausePopup/Resume");
        FellHero(isEnemy: true);
        game.WaitFor("ResultPopup/Collect");
        See("victory", "ResultPopup/Victory");
        game.Tap("ResultPopup/Collect").WaitFor("ReviewPopup/No");
        See("review", "ReviewPopup/No");
        game.Tap("ReviewPopup/No");
        See("feedback", "FeedbackPopup/Send");
        Press("FeedbackPopup/Close");
    }

    private void SeeLostBattle()
    {
        Press("Play");
        game.WaitFor("ManaBooster").Tap("ManaBooster");
        See("advert", "Advert/Card");
        // The advert must be gone before the hero falls, or it could cover the result.
        game.WaitUntil(() => !game.IsVisible("Advert/Card"));

        FellHero(isEnemy: false);
        game.WaitFor("ResultPopup/Collect");
        See("defeat", "ResultPopup/Defeat");
        Press("ResultPopup/Collect");
    }

    private void SeeLands()
    {
        // At land 2 the player evolves to ascension 2, fights opponent 2 and gets the picture
        // battle-3. Felling the enemy hero each time also beats that ascension, on which the
        // Advance button after the loop depends.
        for (var land = 0; land < Lands; land++)
        {
            EvolveTo(land);
            StartSkirmish(land);
            game.Photograph($"battle-{land + 1}", "Card1");
            FellHero(isEnemy: true);
            game.WaitFor("ResultPopup/Collect").Wait(SecondsToSettle);
            Press("ResultPopup/Collect");
        }

        game.GoTo(ERoute.HomeUpgrade).Tap("EvolutionsTab");
        See("travel", "Advance");
        game.Tap("Advance").WaitFor("RewardPopup/Claim");
        See("reward", "RewardPopup/Claim");
        Press("RewardPopup/Claim");
    }

    private void SeeLastAscension()
    {
        // The cheat takes a number of steps, not an id, hence the difference. All opponents but
        // the last are then marked as beaten, so that the last one can be fought.
        var last = game.Content.Ascensions[^1].Id;
        Cheats.StepAscension(last - game.Model.Ascension);
        GameDataStore.UpdateBeatenAscension(last - 1);
        // Goes by way of another screen, so that the upgrade screen is entered anew after the
        // cheats.
        game.GoTo(ERoute.HomeBattle);
        game.GoTo(ERoute.HomeUpgrade).Tap("EvolutionsTab");
        See("fully-evolved", "MaxedState/Title");
        StartSkirmish(last);
        game.Photograph("last-battle", "Card1");
    }

    private void EvolveTo(int ascension)
    {
        game.GoTo(ERoute.HomeUpgrade);
        // Each round adds the price of the next ascension only. For land 0 the loop does not run,
        // and for each later land it runs once, as the lands come in order.
        while (game.Model.Ascension < ascension)
        {
            Cheats.AddCurrency(game.Content.Ascensions[game.Model.Ascension + 1].UpgradeCost, CurrencyType.Coins);
            Press("EvolutionsTab");
            Press("Evolve");
        }

        // The sum counts creatures that are already unlocked too, so it covers whatever is still
        // for sale.
        Cheats.AddCurrency(game.Content.GetCreaturesByAscension(ascension).Sum(each => each.GetUnlockCost()), CurrencyType.Coins);
        Press("UpgradesTab");
        while (game.CanTap("ForSale/Buy"))
        {
            // Takes the first of the three places that can be bought. First throws if there is
            // none, so this relies on the loop's condition to promise one.
            Press(Enumerable.Range(1, 3).Select(place => $"Creature{place}/Buy").First(game.CanTap));
        }
    }

    /// <summary>Gives both sides an army that would take minutes to raise, and plays until the first creature falls.</summary>
    private void StartSkirmish(int opponent)
    {
        const int Ranks = 3;
        game.GoTo(ERoute.HomeBattle);
        // The opponent is set before Play is pressed, so that the battle starts against it.
        GameDataStore.SetOpponentAscensionId(opponent);
        Press("Play");

        var battle = GameplayManager.Instance;
        for (var rank = 0; rank < Ranks; rank++)
        {
            // Each rank spawns all creatures of both ascensions, the player's and the opponent's,
            // and the pause after it keeps the three ranks apart.
            foreach (var (ascension, isEnemy) in new[] { (game.Model.Ascension, false), (opponent, true) })
            {
                game.Content.GetCreaturesByAscension(ascension)
                    .ForEach(creature => battle.SpawnSystem.SpawnCreature(creature.Id, isEnemy, horizontalOffset: 0));
            }

            game.Wait(SecondsToSettle);
        }

        var creatures = battle.CreatureControlSystem.Creatures;
        // Waits for the first death, then a moment more, so that the picture shows a fight in full
        // swing.
        game.WaitUntil(() => creatures.Any(creature => !creature.Alive)).Wait(seconds: 0.3);

        // The flash of a hit is over at once in play, but would stay in the picture.
        game.WaitUntil(() => creatures.All(creature => creature.CreatureVisual.rig.Color != Color.Red));
    }

    /// <summary>
    /// Works only for a popup whose closing button is called Close and sits under the popup's own
    /// name.
    /// </summary>
    private void SeePopup(string button, string name, string popup)
    {
        game.Tap(button);
        See(name, $"{popup}/Close");
        Press($"{popup}/Close");
    }

    /// <summary>
    /// Unlike the portal's version it does not wait for the subject, only for a second, so whatever
    /// takes longer needs a WaitFor first.
    /// </summary>
    private void See(string name, string subject)
    {
        game.Wait(SecondsToSettle);
        game.Photograph(name, subject);
    }

    private void Press(string button) => game.WaitFor(button).Tap(button).Wait(SecondsToSettle);
}
