/*
 * Represents the unversioned save as plain stored values that can also be changed directly. Simple
 * changes go straight to the properties or parts, while Ascend and UpgradeAscension go through a
 * temporary GameDataModel, so that their rules stay in the model. ToModel and TakeFrom carry the
 * values both ways through IGameDataRoot.
 */
namespace Stonemark;

/// <summary>The save of builds that kept no version number. The game reads it and never writes it.</summary>
[StoredMembers("coins", "gems", "ascension", "upgrades", "progress")]
public sealed class GameData : IGameDataSource, IGameDataModelBuilder, IGameDataRoot
{
    public int Coins { get; set; }
    public int Gems { get; set; }
    public int Ascension { get; set; }
    public GameDataUpgrades Upgrades { get; set; } = new();
    public GameDataProgress Progress { get; set; } = new();

    GameDataUpgradesRecord IGameDataRoot.Upgrades => Upgrades;
    GameDataProgressRecord IGameDataRoot.Progress => Progress;

    public byte[] WriteData() => GameDataExtensions.ToFileContent(this);

    public void ReadData(byte[] data)
    {
    }

    public GameDataModel BuildGameDataModel() => this.ToModel();
    public IGameDataSource BuildFromGameDataModel(GameDataModel model) => new GameData();

    public void UpdateCoins(int amount) => Coins = Balance.Add(Coins, amount);
    public void ResetCoins() => Coins = 0;
    public void UpdateGems(int amount) => Gems = Balance.Add(Gems, amount);
    public void Ascend(int value) => ChangeAsModel(model => model.Ascend(value));
    public void SetLastAddedCreature(int id, bool unlockPreviousOnes) => Upgrades.SetCreatureId(id, unlockPreviousOnes);
    public void SetLastPurchasedManaUpgrade(int id) => Upgrades.SetManaUpgrade(id);
    public void SetLastPurchasedRunecallerHealthUpgrade(int id) => Upgrades.SetRunecallerHealth(id);
    public void SetUpgrades(GameDataUpgrades upgrades) => Upgrades = upgrades;
    public void SetLastPurchasedAscension(int ascensionId) => Ascension = ascensionId;
    public void UpgradeAscension(AscensionData ascensionData) => ChangeAsModel(model => model.UpgradeAscension(ascensionData));
    /// <summary>
    /// An id outside the array, negative ones included, counts as locked instead of throwing.
    /// </summary>
    public bool IsCreatureUnlocked(int id) => Upgrades.UnlockedCreatures.ElementAtOrDefault(id);

    /// <summary>
    /// Builds a model, changes it and takes back what this format can hold. Experience, consumables
    /// and calendar values start at the model's defaults here, and whatever the change does to them
    /// is dropped, because the legacy progress has no place for them.
    /// </summary>
    private void ChangeAsModel(Action<GameDataModel> change)
    {
        var model = BuildGameDataModel();
        change(model);
        this.TakeFrom(model);
    }
}

/// <summary>The upgrades of a legacy save.</summary>
public sealed class GameDataUpgrades : GameDataUpgradesRecord
{
    /// <summary>
    /// Borrows the model's growing and filling of the flags. The model works on this record's own
    /// array, but growing it creates a new one, so the result must be assigned back.
    /// </summary>
    public void SetCreatureId(int id, bool unlockPreviousOnes)
    {
        var model = new GameDataUpgradesModel();
        model.SetUnlockedCreatures(UnlockedCreatures);
        model.SetCreatureId(id, unlockPreviousOnes);
        UnlockedCreatures = model.UnlockedCreatures;
    }
}

/// <summary>The progress of a legacy save.</summary>
public sealed class GameDataProgress : GameDataProgressRecord
{
    public void SetBeatenAscensionId(int id) => BeatenAscensionId = id;
    public void SetFTUECompleted() => FTUECompleted = true;

    /// <summary>
    /// Follows the same streak rule as GameDataProgressModel: a win after two losses leaves a win
    /// streak of 1 and a lose streak of 0.
    /// </summary>
    public void IncrementGamesPlayed(bool playerWin)
    {
        (WinStreak, LoseStreak) = playerWin ? (WinStreak + 1, 0) : (0, LoseStreak + 1);
        GamesPlayed++;
    }
}
