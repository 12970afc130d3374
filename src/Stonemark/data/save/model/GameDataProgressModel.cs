/*
 * Holds a player's progress in memory between loading and saving. On loading, a record's CopyTo
 * fills the Builder, Build hands over the model, and SaveRepair.FitToContent can then bring its
 * values into range; on saving, a record's TakeFrom reads them back. Values that an older record
 * lacks keep the defaults set here. The single values change only through methods, but the arrays
 * are handed out as they are, so a caller's write to an entry changes the model.
 */
namespace Stonemark;

/// <summary>How far the player has come: battles, tutorial, experience, tickets and the login calendar.</summary>
public sealed class GameDataProgressModel
{
    /// <summary>
    /// Sizes DailyRewardStates and, through SaveRepair, limits DailyRewardIndex to -1 through 6. A
    /// saved array of another length is copied only as far as both reach.
    /// </summary>
    public const int CalendarDays = 7;

    /// <summary>No ascension beaten yet, or no calendar day unlocked yet.</summary>
    public const int None = -1;

    public int GamesPlayed { get; private set; }
    /// <summary>
    /// SaveRepair.FitToContent ties a loaded value to the player's kingdom. If its ids run from 4
    /// to 7, a saved 2 becomes 3 and a saved 9 becomes 7, while None stays None.
    /// </summary>
    public int BeatenAscensionId { get; private set; } = None;
    public int LoseStreak { get; private set; }
    public int WinStreak { get; private set; }
    public bool FTUECompleted { get; private set; }
    public bool FTUEGachaCompleted { get; private set; }
    public bool FTUEDailyRewardCompleted { get; private set; }
    public int FTUEIndex { get; private set; }

    /// <summary>The level of each <see cref="ExperienceStatType"/>.</summary>
    public int[] EXPLevelId { get; } = new int[(int)ExperienceStatType.COUNT];

    /// <summary>The experience of each <see cref="ExperienceStatType"/>.</summary>
    public int[] ExperienceStatModifier { get; } = new int[(int)ExperienceStatType.COUNT];

    /// <summary>The count of each <see cref="ConsumableType"/>.</summary>
    public int[] Consumables { get; } = new int[(int)ConsumableType.COUNT];

    /// <summary>The <see cref="DailyRewardState"/> of each calendar day.</summary>
    public int[] DailyRewardStates { get; } = new int[CalendarDays];

    /// <summary>
    /// A save that holds no login date leaves this at midnight of the day on which the model is
    /// created.
    /// </summary>
    public DateTime LastLoginDate { get; private set; } = Clock.Now.Date;

    /// <summary>The furthest calendar day unlocked.</summary>
    public int DailyRewardIndex { get; private set; } = None;

    public bool HasDailyReward(DailyRewardState state) => DailyRewardStates.Contains((int)state);

    public void SetBeatenAscensionId(int id) => BeatenAscensionId = id;
    public void SetFTUEIndex(int index) => FTUEIndex = index;
    public void SetDailyRewardIndex(int index) => DailyRewardIndex = index;
    public void SetLastLoginDate(DateTime date) => LastLoginDate = date;
    public void SetFTUECompleted() => FTUECompleted = true;
    public void SetFTUEGachaCompleted() => FTUEGachaCompleted = true;
    public void SetFTUEDailyRewardCompleted() => FTUEDailyRewardCompleted = true;

    /// <summary>
    /// At least one streak is zero afterwards, because each result clears the other: a loss after
    /// three wins turns 3 and 0 into 0 and 1.
    /// </summary>
    public void IncrementGamesPlayed(bool playerWin)
    {
        WinStreak = playerWin ? WinStreak + 1 : 0;
        LoseStreak = playerWin ? 0 : LoseStreak + 1;
        GamesPlayed++;
    }

    /// <summary>
    /// Needs GameManager.Data, which decides whether the present level is the last; there the call
    /// does nothing. The experience is left alone, so the caller must settle it separately.
    /// </summary>
    public void IncrementEXPLevel(ExperienceStatType type)
    {
        if (!GameManager.Data.IsLastExperienceLevel(EXPLevelId[(int)type]))
        {
            EXPLevelId[(int)type]++;
        }
    }

    public void SetEXPLevel(ExperienceStatType type, int levelId) => EXPLevelId[(int)type] = levelId;
    public void SetExperience(ExperienceStatType type, int amount) => ExperienceStatModifier[(int)type] = amount;

    public void CollectConsumable(ConsumableType type, int amount) =>
        Consumables[(int)type] = Balance.Add(Consumables[(int)type], amount);

    /// <summary>
    /// Passes the negated amount on, so Balance.Add decides how a shortfall ends. Nothing is
    /// returned, so a caller that must know whether there was enough has to look at Consumables
    /// first.
    /// </summary>
    public void UseConsumable(ConsumableType type, int amount) => CollectConsumable(type, -amount);
    public void SetDailyRewardState(int day, DailyRewardState state) => DailyRewardStates[day] = (int)state;

    /// <summary>Assembles the progress from a save record.</summary>
    public sealed class Builder
    {
        private GameDataProgressModel gameDataProgressModel = new();

        public void SetGamesPlayed(int count) => gameDataProgressModel.GamesPlayed = count;
        public void SetBeatenAscension(int id) => gameDataProgressModel.BeatenAscensionId = id;
        public void SetLoseStreak(int count) => gameDataProgressModel.LoseStreak = count;
        public void SetWinStreak(int count) => gameDataProgressModel.WinStreak = count;
        public void SetFtue(bool completed) => gameDataProgressModel.FTUECompleted = completed;
        public void SetFtueGacha(bool completed) => gameDataProgressModel.FTUEGachaCompleted = completed;
        public void SetFtueDailyReward(bool completed) => gameDataProgressModel.FTUEDailyRewardCompleted = completed;
        public void SetFtueIndex(int index) => gameDataProgressModel.FTUEIndex = index;
        public void SetDailyRewardIndex(int index) => gameDataProgressModel.DailyRewardIndex = index;
        /// <summary>
        /// Copies into the model's own array, which cannot be replaced. A shorter save leaves the
        /// remaining entries at zero, a longer one loses its tail, and either logs a warning.
        /// </summary>
        public void SetEXPLevels(int[] levels) => SaveRepair.Copy(levels, gameDataProgressModel.EXPLevelId);
        public void SetExperiences(int[] amounts) => SaveRepair.Copy(amounts, gameDataProgressModel.ExperienceStatModifier);
        public void SetConsumables(int[] counts) => SaveRepair.Copy(counts, gameDataProgressModel.Consumables);
        public void SetDailyRewardStates(int[] states) => SaveRepair.Copy(states, gameDataProgressModel.DailyRewardStates);
        public void SetLastLoginDate(CustomDate date) => gameDataProgressModel.LastLoginDate = SaveRepair.NearestDate(date);
        /// <summary>
        /// Returns the instance itself, so a setter called after this still changes the model
        /// already handed out. Call Reset before assembling another.
        /// </summary>
        public GameDataProgressModel Build() => gameDataProgressModel;
        public void Reset() => gameDataProgressModel = new();
    }
}
