/*
 * Converts the array under boostersDailyUsage one entry at a time, reading the fields by hand
 * instead of mapping the record whole.
 */
namespace Stonemark;

/// <summary>Reads the file of daily booster limits.</summary>
public static class GameplayBoosterDailyUsageExtensions
{
    public static List<GameplayBoosterDailyUsageData> JsonToGameplayBoostersDailyUsage(string json) =>
        DataJson.ReadList(json, "boostersDailyUsage", JsonToGamplayBoosterDailyUsageData);

    public static GameplayBoosterDailyUsageData JsonToGamplayBoosterDailyUsageData(string json)
    {
        var element = DataJson.ReadObject(json);
        var usage = new GameplayBoosterDailyUsageData { MaxPerDay = element.ReadWholeNumber("maxPerDay") };
        // Type has a private setter, so it cannot join the initialiser above.
        usage.SetType(element.ReadEnum<GameplayBoosterType>("type"));
        return usage;
    }
}
