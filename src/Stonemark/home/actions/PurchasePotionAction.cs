/*
 * Runs a potion pull: Execute tries a ticket, then gems, and only when one of them pays does it
 * invoke OnPurchasedPotionReward with the potions. Draw picks them one by one, first a stat that
 * still has room for experience, then a size by the odds for that stat's level. Saved progress
 * does not move during the draw, so the list drawn so far is passed along and its experience is
 * added to the saved figures.
 */
namespace Stonemark;

/// <summary>The sizes of a pull, each worth its number of potions.</summary>
public enum PotionPurchaseType
{
    Single = 1,
    Multiple = 10,
}

/// <param name="fixedPotions">Takes the tutorial's potions instead of drawing.</param>
public readonly record struct PurchasePotionActionPayload(int amount, bool fixedPotions);

/// <summary>Pays for a pull with a ticket or with gems, and announces its potions. It applies none of them.</summary>
public sealed class PurchasePotionAction : IAction<PurchasePotionActionPayload>
{
    private static DataControlSystem Content => GameManager.Data;

    private static GameDataProgressModel Progress => GameDataStore.GetUserProgress();

    public static void Execute(PurchasePotionActionPayload payload)
    {
        // The second test runs only if the first fails, so a ticket that pays leaves the gems
        // alone.
        if (TryPayWithTicket(payload.amount) || TryPayWithGems(payload.amount))
        {
            // The fixed potions ignore the amount, and are copied into a new list so that
            // listeners do not receive the content's own collection.
            UIEvents.OnPurchasedPotionReward.Invoke(payload.fixedPotions ? [.. Content.FixedPotions] : Draw(payload.amount));
        }
    }

    private static bool TryPayWithTicket(int amount)
    {
        // A ticket covers a single pull only; a pull of ten goes on to gems even when the player
        // holds tickets.
        if (amount != (int)PotionPurchaseType.Single || !GameDataStore.HasConsumable(ConsumableType.Stats))
        {
            return false;
        }

        AnalyticsManager.LogEvent(
            "ConsumableItemSink",
            new AnalyticsParameterString("consumableType", nameof(ConsumableType.Stats)),
            new AnalyticsParameterInt("consumableAmount", 1));
        GameDataStore.UseConsumable(ConsumableType.Stats, 1);
        return true;
    }

    private static bool TryPayWithGems(int amount)
    {
        var cost = Content.GetExperiencePotionCost(amount);
        if (GameManager.PurchaseSystem.GetCurrency(CurrencyType.Gems) < cost)
        {
            return false;
        }

        GameManager.PurchaseSystem.Charge(cost, CurrencyType.Gems);
        var sinkType = amount == (int)PotionPurchaseType.Single ? "SinglePotionCost" : "MultiplePotionsCost";
        AnalyticsManager.LogEvent(
            "GemSink", new AnalyticsParameterString("GemSinkType", sinkType), new AnalyticsParameterInt("GemCost", cost));
        return true;
    }

    /// <summary>Draws fewer potions than asked once those drawn would fill every stat.</summary>
    private static List<PurchasedPotionData> Draw(int amount)
    {
        List<PurchasedPotionData> drawn = [];
        // The stat is chosen afresh for each potion, because those already drawn may have filled
        // the previous one.
        while (drawn.Count < amount && GetExperienceStatType(drawn) is { } stat)
        {
            var level = Progress.EXPLevelId[(int)stat] + GetExperienceLevelIncrease(stat, drawn);
            // A level without data gives no chances, and GetPotionType then returns Small.
            var chances = Content.GetExperiencePotionData(level, amount)?.PotionsChance ?? [];
            drawn.Add(new PurchasedPotionData(stat, GetPotionType(chances)));
        }

        return drawn;
    }

    private static ExperienceStatType? GetExperienceStatType(List<PurchasedPotionData> drawn)
    {
        // Relies on the stats being numbered from 0 without gaps, with COUNT after the last.
        var eligible = Enumerable.Range(0, (int)ExperienceStatType.COUNT)
            .Select(index => (ExperienceStatType)index)
            .Where(stat => ExperienceIn(drawn, stat) < GetExperienceToLastLevel(stat))
            .ToList();
        return eligible.Count == 0 ? null : eligible[Dice.Range(0, eligible.Count)];
    }

    /// <summary>
    /// Requirements of 50 and 60 ahead with 30 saved leave 80. At the last level nothing lies
    /// ahead, so the result is not above zero and the stat cannot be drawn.
    /// </summary>
    private static int GetExperienceToLastLevel(ExperienceStatType stat) =>
        RequirementsAhead(stat).Sum() - Progress.ExperienceStatModifier[(int)stat];

    /// <summary>Only chooses the odds. A requirement that is met exactly is a level for the claim, but not here.</summary>
    private static int GetExperienceLevelIncrease(ExperienceStatType stat, List<PurchasedPotionData> drawn)
    {
        var pending = Progress.ExperienceStatModifier[(int)stat] + ExperienceIn(drawn, stat);
        var levels = 0;
        foreach (var requirement in RequirementsAhead(stat))
        {
            // With 30 saved, 80 drawn and requirements of 50 and 60, pending goes 110, then 60,
            // and stops there: one level, not two.
            if (pending <= requirement)
            {
                break;
            }

            pending -= requirement;
            levels++;
        }

        return levels;
    }

    /// <summary>A chance stands for the size at its position in the list.</summary>
    private static PotionType GetPotionType(PotionChance[] chances)
    {
        var roll = Dice.Value;
        foreach (var (size, entry) in chances.Index())
        {
            // Chances of 0.5, 0.3 and 0.2 with a roll of 0.7 leave 0.2, then about -0.1, so the
            // size at position 1 is returned.
            roll -= entry.Chance;
            if (roll <= 0)
            {
                return (PotionType)size;
            }
        }

        // Reached when the list is empty or its chances add up to less than the roll.
        return PotionType.Small;
    }

    private static IEnumerable<int> RequirementsAhead(ExperienceStatType stat)
    {
        // A requirement is stored under the level it leads to, hence the level + 1. The last level
        // is the final one yielded.
        for (var level = Progress.EXPLevelId[(int)stat]; !Content.IsLastExperienceLevel(level); level++)
        {
            yield return Content.GetRequiredExperienceLevelById(level + 1);
        }
    }

    private static int ExperienceIn(List<PurchasedPotionData> potions, ExperienceStatType stat) =>
        potions.Where(potion => potion.experienceStatType == stat).Sum(potion => Content.GetPotionAmount(potion.potionType));
}
