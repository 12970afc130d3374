namespace Stonemark;

/// <summary>What the battle screen knows. None of it outlasts the screen.</summary>
public sealed class GameModel : BaseModel
{
    /// <summary>The coins that have reached the counter, which trail the score by those still on the board.</summary>
    public ObservableProperty<int> CoinCollected { get; } = new(0);

    public ObservableProperty<int> GemCollected { get; } = new(0);

    public ObservableProperty<GameplayBoosterData?> ManaBooster { get; } = new(null);

    public ObservableProperty<AscensionData?> CurrentAscensionData { get; } = new(null);

    public void AddCoins(int amount) => CoinCollected.SetValue(Balance.Add(CoinCollected.Value, amount));

    public void AddGems(int amount) => GemCollected.SetValue(Balance.Add(GemCollected.Value, amount));

    public void SetManaBooster(GameplayBoosterData? booster) => ManaBooster.SetValue(booster, bForceUpdate: true);

    public void SetCurrentAscensionData(AscensionData? ascension) => CurrentAscensionData.SetValue(ascension);

    public void ResetToDefault()
    {
        CoinCollected.SetValue(0);
        GemCollected.SetValue(0);
        ManaBooster.SetValue(null);
        CurrentAscensionData.SetValue(null);
    }
}
