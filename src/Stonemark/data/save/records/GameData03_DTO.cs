/*
 * Adds consumables, the login calendar and its tutorial flag to the version 2 progress, whose
 * CopyTo and TakeFrom it extends. Arrays and dates are copied in both directions, so record and
 * model share none of them. A save from before this version never sets these values on the
 * builder, and the model's own defaults stand.
 */
namespace Stonemark;

/// <summary>Version 3 of the save, which added tickets and the login calendar.</summary>
public sealed class GameData03_DTO() : GameDataRecord<GameData03_DTO, GameDataUpgrades03_DTO, GameDataProgress03_DTO>(3);

/// <summary>The upgrades of a version 3 save.</summary>
public sealed class GameDataUpgrades03_DTO : GameDataUpgradesRecord;

/// <summary>The progress of a version 3 save.</summary>
[StoredMembers(
    "beatenAscensionId", "gamesPlayed", "loseStreak", "winStreak", "ftueCompleted", "ftueGachaCompleted",
    "ftueDailyRewardCompleted", "ftueIndex", "expLevelId", "experienceStatModifier", "consumables", "dailyRewardStates",
    "lastLoginDate", "dailyRewardIndex")]
public sealed class GameDataProgress03_DTO : GameDataProgress02_DTO
{
    public bool FTUEDailyRewardCompleted { get; set; }
    public int[] Consumables { get; set; } = new int[(int)ConsumableType.COUNT];
    public int[] DailyRewardStates { get; set; } = new int[GameDataProgressModel.CalendarDays];
    /// <summary>
    /// Starts at day 1 of month 1 of year 1, which is a real date. A model built from an untouched
    /// record therefore gets DateTime.MinValue, not today as in a new model.
    /// </summary>
    public CustomDate LastLoginDate { get; set; } = new();
    public int DailyRewardIndex { get; set; } = GameDataProgressModel.None;

    public void SetFTUEDailyRewardCompleted(bool completed) => FTUEDailyRewardCompleted = completed;
    public void SetConsumables(int[] counts) => Consumables = [.. counts];
    public void SetDailyRewardStates(int[] states) => DailyRewardStates = [.. states];
    /// <summary>
    /// Keeps only the calendar day; the time of day is lost.
    /// </summary>
    public void SetLastLoginDate(DateTime date) => LastLoginDate = new() { Day = date.Day, Month = date.Month, Year = date.Year };
    /// <summary>
    /// CustomDate can be changed after creation, so the empty with expression takes a copy that
    /// later edits of the argument cannot reach.
    /// </summary>
    public void SetLastLoginDate(CustomDate date) => LastLoginDate = date with { };
    public void SetDailyRewardIndex(int index) => DailyRewardIndex = index;

    internal override void CopyTo(GameDataProgressModel.Builder builder)
    {
        base.CopyTo(builder);
        builder.SetFtueDailyReward(FTUEDailyRewardCompleted);
        builder.SetConsumables(Consumables);
        builder.SetDailyRewardStates(DailyRewardStates);
        // The builder repairs impossible dates through SaveRepair.NearestDate: 31 February 2023
        // becomes 28 February 2023, with a warning.
        builder.SetLastLoginDate(LastLoginDate);
        builder.SetDailyRewardIndex(DailyRewardIndex);
    }

    internal override void TakeFrom(GameDataProgressModel model)
    {
        base.TakeFrom(model);
        SetFTUEDailyRewardCompleted(model.FTUEDailyRewardCompleted);
        SetConsumables(model.Consumables);
        SetDailyRewardStates(model.DailyRewardStates);
        SetLastLoginDate(model.LastLoginDate);
        SetDailyRewardIndex(model.DailyRewardIndex);
    }
}

/// <summary>A saved calendar date.</summary>
[StoredMembers("day", "month", "year")]
public sealed record CustomDate
{
    public int Day { get; set; } = 1;
    public int Month { get; set; } = 1;
    public int Year { get; set; } = 1;
}
