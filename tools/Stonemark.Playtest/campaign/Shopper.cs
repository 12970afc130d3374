namespace Stonemark.Playtest;

/// <summary>The player between battles: moves on when that is possible, and otherwise spends what the last one paid.</summary>
internal sealed class Shopper(Player player, Chronicle chronicle)
{
    /// <summary>Saving begins once this many battles like the best of late would pay for evolving.</summary>
    private const int BattlesWorthSavingFor = 2;

    private const int BattlesRemembered = 3;

    /// <summary>Of the purse, while saving. The rest is pocket money.</summary>
    private const double ShareSaved = 0.75;

    // A price is weighed before it is compared: a new card is the most tempting, and health wins no battles.
    private const double CreatureWeight = 0.5;
    private const double HealthWeight = 3;

    private readonly GameDriver game = player.Game;

    private GameDataModel Model => game.Model;

    private ContentLibrary Content => game.Content;

    private AscensionData? NextAscension => Content.GetAscensionById(Model.Ascension + 1);

    /// <summary>Nothing in a kingdom's last ascension, which is left by winning and not by paying.</summary>
    private int? EvolvingCost =>
        NextAscension?.KingdomId == Content.Ascensions[Model.Ascension].KingdomId ? NextAscension.UpgradeCost : null;

    public void Spend()
    {
        if (Model.Coins >= EvolvingCost)
        {
            MoveOn("Evolve");
        }
        else if (NextAscension is not null && EvolvingCost is null && Model.Progress.BeatenAscensionId == Model.Ascension)
        {
            MoveOn("Advance");
            player.Press("RewardPopup/Claim");
        }
        else
        {
            BuyUpgrades(coinsToKeep: IsSavingUp() ? Model.Coins * ShareSaved : 0);
        }

        BuyPotions();
    }

    private void MoveOn(string button)
    {
        player.Visit(ERoute.HomeUpgrade);
        player.Press("EvolutionsTab");
        Buy(button);
    }

    private bool IsSavingUp()
    {
        var income = chronicle.ThisAscension.TakeLast(BattlesRemembered).Select(battle => battle.Coins).DefaultIfEmpty().Max();
        return Model.Coins + (income * (player.Style.PlansAhead ? BattlesWorthSavingFor : 1)) >= EvolvingCost;
    }

    private void BuyUpgrades(double coinsToKeep)
    {
        while (MostTemptingOffer(budget: Model.Coins - coinsToKeep) is { } best)
        {
            if (game.Route != ERoute.HomeUpgrade)
            {
                player.Visit(ERoute.HomeUpgrade);
                player.Press("UpgradesTab");
            }

            Buy(best.Button);
        }
    }

    private Offer? MostTemptingOffer(double budget) =>
        Offers().Where(offer => offer.Cost <= budget).MinBy(offer => offer.Cost * offer.Weight);

    private IEnumerable<Offer> Offers()
    {
        var mana = Content.GetManaUpgradeById(Model.Upgrades.ManaUpgrade + 1);
        if (mana is not null)
        {
            yield return new Offer("BuyMana", mana.Cost, Weight: 1);
        }

        if (Content.GetBaseHealthUpgradeById(Model.Upgrades.RunecallerHealth + 1) is { } health
            && !(player.Style.PlansAhead && health.Cost * HealthWeight > mana?.Cost))
        {
            yield return new Offer("BuyHealth", health.Cost, player.Style.PlansAhead ? HealthWeight : 1);
        }

        foreach (var (place, creature) in Content.GetCreaturesByAscension(Model.Ascension).Index())
        {
            if (!Model.IsCreatureUnlocked(creature.Id))
            {
                yield return new Offer($"Creature{place + 1}/Buy", creature.GetUnlockCost(), CreatureWeight);
            }
        }
    }

    private void Buy(string button)
    {
        player.Press(button);
        chronicle.NotePurchase();
    }

    private void BuyPotions()
    {
        if (Model.Gems < player.Style.GemsNoticed)
        {
            return;
        }

        while (Model.Gems >= Content.GetExperiencePotionCost((int)PotionPurchaseType.Multiple)
            && !Model.Progress.EXPLevelId.All(Content.IsLastExperienceLevel))
        {
            player.Visit(ERoute.HomeGacha);
            player.Press("PullTen");
            player.Press("PotionsPopup/Claim");
        }
    }

    private sealed record Offer(string Button, int Cost, double Weight);
}
