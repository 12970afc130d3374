namespace Stonemark;

/// <summary>Today's use of one kind of booster.</summary>
public sealed class GameplayUsedBoosterData(GameplayBoosterType type)
{
    public GameplayBoosterType Type { get; private set; } = type;
    public int DailyCount { get; private set; }
    public DateTime LastUse { get; private set; } = Clock.Now;

    public void SetType(GameplayBoosterType type) => Type = type;
    public void IncreaseDailyCount(int amount) => DailyCount += amount;
    public void SetLastUse(DateTime lastUse) => LastUse = lastUse;
}

/// <summary>The root of the used-booster file.</summary>
public sealed record GameplayUsedBoosterJSON(List<GameplayUsedBoosterData> UsedBoosters);
