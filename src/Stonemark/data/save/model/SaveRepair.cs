namespace Stonemark;

/// <summary>Brings saved values that the game cannot use to the nearest that it can, with a warning for each.</summary>
internal static class SaveRepair
{
    /// <summary>Fits a freshly read model to the content, which may have shrunk since it was saved.</summary>
    public static void FitToContent(GameDataModel model, ContentLibrary content)
    {
        var lastAscension = content.Ascensions.Count - 1;
        model.SetLastPurchasedAscension(Clamp("ascension", model.Ascension, 0, lastAscension));

        // Adding nothing floors a balance at zero.
        WarnIfChanged("coins", model.Coins, Math.Max(model.Coins, 0));
        WarnIfChanged("gems", model.Gems, Math.Max(model.Gems, 0));
        model.UpdateCoins(0);
        model.UpdateGems(0);

        var upgrades = model.Upgrades;
        upgrades.SetManaUpgrade(Clamp("manaUpgrade", upgrades.ManaUpgrade, 0, content.ManaUpgrades.Count - 1));
        upgrades.SetRunecallerHealth(
            Clamp("runecallerHealth", upgrades.RunecallerHealth, 0, content.RunecallerHealthUpgrades.Count - 1));
        if (upgrades.UnlockedCreatures.Length < CreatureExtensions.CREATURES_COUNT)
        {
            var flags = GameDataUpgradesModel.StartingCreatures();
            Copy(upgrades.UnlockedCreatures, flags);
            upgrades.SetUnlockedCreatures(flags);
        }

        // Entering an ascension unlocks its first creature. Without one, a battle has no card to play.
        var deck = content.GetCreaturesByAscension(model.Ascension);
        if (deck is [var first, ..] && !deck.Exists(creature => model.IsCreatureUnlocked(creature.Id)))
        {
            Log.Warning($"[Save] No creature of ascension {model.Ascension} is unlocked; unlocking {first.Id}");
            model.SetLastAddedCreature(first.Id, unlockPreviousOnes: false);
        }

        var progress = model.Progress;
        const int none = GameDataProgressModel.None;
        const int lastDay = GameDataProgressModel.CalendarDays - 1;
        progress.SetBeatenAscensionId(Clamp("beatenAscensionId", progress.BeatenAscensionId, none, lastAscension));
        if (progress.BeatenAscensionId != none && content.GetAscensionById(model.Ascension) is { } own)
        {
            // Wins count in the player's kingdom, or just before it as on arriving there. One beyond it would keep
            // the road to the next kingdom shut for good, and one further back would bring back a kingdom left behind.
            // The bounds are the kingdom's lowest and highest ids, which need not stand first and last in the file.
            var kingdom = content.GetAscensionsByKingdomId(own.KingdomId);
            var opening = kingdom.Min(ascension => ascension.Id);
            var closing = kingdom.Max(ascension => ascension.Id);
            var beaten = Clamp("beatenAscensionId", progress.BeatenAscensionId, opening - 1, closing);
            progress.SetBeatenAscensionId(beaten);
        }

        progress.SetDailyRewardIndex(Clamp("dailyRewardIndex", progress.DailyRewardIndex, none, lastDay));
        progress.SetFTUEIndex(Clamp("ftueIndex", progress.FTUEIndex, 0, int.MaxValue));
        ClampEach("dailyRewardStates", progress.DailyRewardStates, (int)DailyRewardState.Claimed);
        ClampEach("consumables", progress.Consumables, int.MaxValue);
        ClampEach("experienceStatModifier", progress.ExperienceStatModifier, int.MaxValue);
        foreach (ref var levelId in progress.EXPLevelId.AsSpan())
        {
            long saved = levelId;
            var nearest = content.ExperienceLevels.MinBy(level => Math.Abs(level.Id - saved));
            levelId = WarnIfChanged("expLevelId", levelId, nearest?.Id ?? levelId);
        }

        // Below its last level a stat holds less than its next level asks, or no potion could be drawn for it again.
        var experience = progress.ExperienceStatModifier;
        for (var stat = 0; stat < Math.Min(experience.Length, progress.EXPLevelId.Length); stat++)
        {
            var levelId = progress.EXPLevelId[stat];
            if (!content.IsLastExperienceLevel(levelId))
            {
                var most = Math.Max(content.GetRequiredExperienceLevelById(levelId + 1) - 1, 0);
                experience[stat] = Clamp("experienceStatModifier", experience[stat], 0, most);
            }
        }
    }

    /// <summary>Copies as many entries as both arrays have; the rest of the target stays as it is.</summary>
    public static void Copy<T>(T[] saved, T[] target)
    {
        WarnIfChanged("array length", saved.Length, target.Length);
        Array.Copy(saved, target, Math.Min(saved.Length, target.Length));
    }

    public static DateTime NearestDate(CustomDate date)
    {
        var year = Clamp("year", date.Year, DateTime.MinValue.Year, DateTime.MaxValue.Year);
        var month = Clamp("month", date.Month, DateTime.MinValue.Month, DateTime.MaxValue.Month);
        return new DateTime(year, month, Clamp("day", date.Day, 1, DateTime.DaysInMonth(year, month)));
    }

    private static void ClampEach(string name, int[] values, int max)
    {
        foreach (ref var value in values.AsSpan())
        {
            value = Clamp(name, value, 0, max);
        }
    }

    private static int Clamp(string name, int saved, int min, int max) =>
        WarnIfChanged(name, saved, Math.Clamp(saved, min, max));

    private static int WarnIfChanged(string name, int saved, int valid)
    {
        if (saved != valid)
        {
            Log.Warning($"[Save] Saved {name} {saved} is not valid; using {valid}");
        }

        return valid;
    }
}
