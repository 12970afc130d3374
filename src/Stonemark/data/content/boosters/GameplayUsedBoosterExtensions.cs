using System.Globalization;
using System.Text.Json;

namespace Stonemark;

/// <summary>Reads and writes the used-booster file, whose times are in the device's regional format.</summary>
public static class GameplayUsedBoosterExtensions
{
    /// <exception cref="JsonException">The text is damaged.</exception>
    public static List<GameplayUsedBoosterData> JsonToGameplayUsedBoosters(string json) =>
        DataJson.ReadList(json, "usedBoosters", JsonToGamplayUsedBoosterData);

    public static GameplayUsedBoosterData JsonToGamplayUsedBoosterData(string json)
    {
        var element = DataJson.ReadObject(json);
        var used = new GameplayUsedBoosterData(element.ReadEnum<GameplayBoosterType>("type"));
        used.IncreaseDailyCount(element.ReadWholeNumber("dailyCount"));
        used.SetLastUse(ReadLastUse(element["lastUse"]?.ToString()));
        return used;
    }

    public static string GameplayUsedBoostersToJson(GameplayUsedBoosterJSON jsonToSave) => DataJson.Write(new
    {
        usedBoosters = jsonToSave.UsedBoosters.Select(used => new
        {
            type = used.Type,
            dailyCount = used.DailyCount.ToString(CultureInfo.InvariantCulture),
            lastUse = used.LastUse.ToString("G", CultureInfo.CurrentCulture),
        }),
    });

    // Read back only in the exact form it is written in: a lenient reading fails some regions' own texts, and after a
    // change of region may take a day for a month. An unreadable time counts as long ago, so the day's limits start afresh.
    private static DateTime ReadLastUse(string? text)
    {
        if (DateTime.TryParseExact(text, "G", CultureInfo.CurrentCulture, DateTimeStyles.None, out var lastUse))
        {
            return lastUse;
        }

        Log.Warning($"[Boosters] Cannot read the time of last use \"{text}\"");

        // Not the earliest date there is: some regions have a calendar that cannot write it.
        return DateTime.UnixEpoch;
    }
}
