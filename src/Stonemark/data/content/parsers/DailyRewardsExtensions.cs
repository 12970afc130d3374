/*
 * Maps each entry of the dailyRewards array straight onto a record, with no step of its own in
 * between.
 */
namespace Stonemark;

/// <summary>Reads the login-calendar file.</summary>
public static class DailyRewardsExtensions
{
    public static List<DailyRewardData> JsonToDailyRewardsData(string json) =>
        DataJson.ReadList(json, "dailyRewards", JsonToDailyRewardData);

    public static DailyRewardData JsonToDailyRewardData(string json) => DataJson.Read<DailyRewardData>(json);
}
