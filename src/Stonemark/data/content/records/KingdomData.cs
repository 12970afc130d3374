using System.Text.Json.Serialization;

namespace Stonemark;

/// <summary>A group of ascensions: how much it strengthens the enemy, and what leaving it pays.</summary>
public sealed class KingdomData
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public float HpMultiplier { get; init; } = 1;
    public float DamageMultiplier { get; init; } = 1;

    [JsonInclude]
    public RewardType RewardType { get; private set; }

    public int RewardAmount { get; init; }

    [JsonIgnore]
    public Sprite? Icon { get; private set; }

    public void SetRewardType(RewardType rewardType) => RewardType = rewardType;
    public void SetIcon(Sprite? icon) => Icon = icon;
}

/// <summary>The root of the kingdom file.</summary>
public sealed record KingdomJSON([property: JsonPropertyName("kingdoms")] List<KingdomData> KingdomKs);
