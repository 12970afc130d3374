using System.Text.Json.Serialization;

namespace Stonemark;

/// <summary>A battle booster: its definition in the content, or a running one in the active-booster file.</summary>
public sealed class GameplayBoosterData
{
    private float originalAmount;

    public GameplayBoosterData()
    {
    }

    public GameplayBoosterData(GameplayBoosterType type, float amount, float duration)
    {
        Type = type;
        Amount = amount;
        Duration = duration;
        RemainingDuration = duration;
    }

    [JsonInclude]
    public GameplayBoosterType Type { get; private set; }

    [JsonInclude]
    public float Amount { get; private set; }

    /// <summary>In seconds.</summary>
    public float Duration { get; init; }

    [JsonInclude]
    public float RemainingDuration { get; private set; }

    [JsonInclude]
    public bool IsActive { get; private set; }

    public List<BoostModifier> Modifiers { get; init; } = [];
    public List<GameplayBoosterRequirement> Requirements { get; init; } = [];

    public void SetType(GameplayBoosterType gameplayBoosterType) => Type = gameplayBoosterType;
    public void SetRemainingDuration(float duration) => RemainingDuration = duration;
    public void SetIsActive(bool active) => IsActive = active;
    public void SetOriginalAmount(float amount) => originalAmount = amount;
    public void DecreaseRemainingDuration(float deltaTime) => RemainingDuration -= deltaTime;
    public void AddRequirement(GameplayBoosterRequirement requirement) => Requirements.Add(requirement);

    /// <summary>Scales the amount with the player's progress. Modifiers do not stack: the last one decides.</summary>
    public int UpdateAmount(GameDataModel gameData)
    {
        Amount = AmountFor(gameData);
        return (int)Amount;
    }

    /// <summary>The amount that <see cref="UpdateAmount"/> would give this player.</summary>
    public float AmountFor(GameDataModel gameData) =>
        Modifiers.FindLast(modifier => modifier.Type == BoostModifierType.ManaUpgradeLevel) is { } perTier
            ? originalAmount + perTier.Amount * gameData.Upgrades.ManaUpgrade
            : Amount;
}

/// <summary>The kinds of booster.</summary>
public enum GameplayBoosterType
{
    Mana,
    TimeSpeed,
    ManaSpeed,
    TimeSpeedLw,
    GemDailyReward,
}

/// <summary>The root of the booster content file and of the active-booster file.</summary>
public sealed record GameplayBoosterJSON(List<GameplayBoosterData> Boosters);
