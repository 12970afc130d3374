/*
 * Turns purchased potions into stat levels, one potion at a time: each is applied to the saved
 * progress and then reported to analytics. Progress is fetched again at each use, so a potion
 * builds on the levels and leftover experience of those before it.
 */
using System.Globalization;

namespace Stonemark;

public readonly record struct ClaimExperienceStatActionPayload(List<PurchasedPotionData> potionsData);

/// <summary>Adds each potion's experience to its stat. What goes beyond the last level is lost.</summary>
public sealed class ClaimExperienceStatAction : IAction<ClaimExperienceStatActionPayload>
{
    private static DataControlSystem Content => GameManager.Data;

    private static GameDataProgressModel Progress => GameDataStore.GetUserProgress();

    public static void Execute(ClaimExperienceStatActionPayload payload)
    {
        foreach (var potion in payload.potionsData)
        {
            // Applied before the report, so the event carries the level and multiplier that the
            // potion led to.
            ApplyExperienceStat(potion);
            Report(potion);
        }
    }

    private static void ApplyExperienceStat(PurchasedPotionData potion)
    {
        var stat = potion.experienceStatType;
        var pending = Progress.ExperienceStatModifier[(int)stat] + Content.GetPotionAmount(potion.potionType);
        // With 30 saved, a potion of 100 and requirements of 50, 60 and 70, pending goes 130, 80,
        // 20: two levels are completed and 20 is saved. A stat already at the last level skips the
        // loop and changes nothing.
        for (var level = LevelOf(stat); !Content.IsLastExperienceLevel(level); level++)
        {
            var requirement = Content.GetRequiredExperienceLevelById(level + 1);
            if (pending < requirement)
            {
                GameDataStore.SetExperience(stat, pending);
                return;
            }

            pending -= requirement;
            GameDataStore.EXPLevelCompleted(stat);
            // The loop is about to end without reaching the SetExperience above, so the leftover
            // is cleared here.
            if (Content.IsLastExperienceLevel(level + 1))
            {
                GameDataStore.SetExperience(stat, 0);
            }
        }
    }

    private static void Report(PurchasedPotionData potion)
    {
        var stat = potion.experienceStatType;
        // A level without data is reported with a multiplier of 1.
        var multiplier = Content.GetExperienceLevelById(LevelOf(stat))?.GetEXPStat(stat) ?? 1;

        // Widened through its text, so that 1.1 is not sent as 1.100000023841858.
        var effectValue = double.Parse(multiplier.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        AnalyticsManager.LogEvent(
            "ClaimExperienceStat",
            new AnalyticsParameterString("unlockType", potion.potionType.ToString()),
            new AnalyticsParameterString("unlockEffect", stat.ToString()),
            new AnalyticsParameterInt("unlockId", LevelOf(stat)),
            new AnalyticsParameterDouble("effectValue", effectValue));
    }

    private static int LevelOf(ExperienceStatType stat) => Progress.EXPLevelId[(int)stat];
}
