using System.Text.Json.Serialization;

namespace Stonemark;

/// <summary>How often one kind of booster may be used in a day.</summary>
public sealed class GameplayBoosterDailyUsageData
{
    [JsonInclude]
    public GameplayBoosterType Type { get; private set; }

    public int MaxPerDay { get; init; }

    public void SetType(GameplayBoosterType type) => Type = type;
}
