using System.Text.Json.Serialization;

namespace Stonemark;

/// <summary>One day of the login calendar.</summary>
public sealed class DailyRewardData
{
    public int Id { get; init; }
    public string Name { get; init; } = "";

    [JsonInclude]
    public RewardType RewardType { get; private set; }

    [JsonInclude]
    public RewardIcons RewardIcon { get; private set; }

    public int RewardAmount { get; init; }

    public void SetRewardType(RewardType type) => RewardType = type;
    public void SetRewardIcon(RewardIcons type) => RewardIcon = type;
}

/// <summary>How far a calendar day has come. The numbers are saved.</summary>
public enum DailyRewardState
{
    Locked,
    Unlocked,
    Available,
    Claimed,
}

/// <summary>The root of the login-calendar file.</summary>
public sealed class DailyRewardsData
{
    public List<DailyRewardData> DailyRewards { get; init; } = [];
}
