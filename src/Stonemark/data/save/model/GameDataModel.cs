/*
 * Holds the player's progress in memory: two balances, the current ascension, and the Upgrades and
 * Progress parts, which carry out the finer changes. The setters are private, so these values are
 * replaced only by the methods here or by the nested Builder. The Builder fills one model value by
 * value, and Build completes it before handing it over.
 */
namespace Stonemark;

/// <summary>The player's progress as the running game sees it. It changes only through <see cref="GameDataStore"/>.</summary>
public sealed class GameDataModel
{
    /// <summary>
    /// Stays null unless the Builder sets it, as no method of the model does.
    /// </summary>
    public int? Version { get; private set; }
    public int Coins { get; private set; }
    public int Gems { get; private set; }
    public int Ascension { get; private set; }
    public GameDataUpgradesModel Upgrades { get; private set; } = new();
    public GameDataProgressModel Progress { get; private set; } = new();

    /// <summary>
    /// A negative amount spends. Balance.Add stops at 0, so 50 coins and an amount of -80 leave 0
    /// and raise no error.
    /// </summary>
    public void UpdateCoins(int amount) => Coins = Balance.Add(Coins, amount);
    public void UpdateGems(int amount) => Gems = Balance.Add(Gems, amount);
    public void ResetCoins() => Coins = 0;

    /// <summary>
    /// The value is a step, not a target: with 10 ascensions, 8 plus 5 stops at 9. The list must
    /// not be empty, because Math.Clamp throws when its upper bound, then -1, lies below 0.
    /// </summary>
    public void Ascend(int value) => Ascension = Math.Clamp(Ascension + value, 0, GameManager.Data.Ascensions.Count - 1);

    public void SetLastAddedCreature(int id, bool unlockPreviousOnes) => Upgrades.SetCreatureId(id, unlockPreviousOnes);
    public void SetLastPurchasedManaUpgrade(int id) => Upgrades.SetManaUpgrade(id);
    public void SetLastPurchasedRunecallerHealthUpgrade(int id) => Upgrades.SetRunecallerHealth(id);
    public void SetUpgrades(GameDataUpgradesModel upgrades) => Upgrades = upgrades;
    public void SetLastPurchasedAscension(int ascensionId) => Ascension = ascensionId;

    /// <summary>Enters an ascension: its first creature, its starting tiers, and its kingdom's opponents to beat anew.</summary>
    public void UpgradeAscension(AscensionData ascensionData)
    {
        var content = GameManager.Data;
        var firstOfKingdom = content.GetFirstAscensionByKingdomId(ascensionData.KingdomId) ?? ascensionData;

        Ascension = ascensionData.Id;
        // The ascension needs at least one creature, as the index throws on an empty list.
        Upgrades.SetCreatureId(content.GetCreaturesByAscension(ascensionData.Id)[0].Id, unlockPreviousOnes: true);
        Upgrades.SetManaUpgrade(ascensionData.InitialMana);
        Upgrades.SetRunecallerHealth(ascensionData.InitialHQHpTier);
        // The id just before the kingdom's first: entering ascension 6 of a kingdom that starts at
        // 4 sets 3.
        Progress.SetBeatenAscensionId(firstOfKingdom.Id - 1);
    }

    /// <summary>
    /// An id is an index into the array. With 5 entries, -1 and 5 count as locked instead of
    /// throwing.
    /// </summary>
    public bool IsCreatureUnlocked(int id) => id >= 0 && id < Upgrades.UnlockedCreatures.Length && Upgrades.UnlockedCreatures[id];

    /// <summary>Assembles a model from a save record.</summary>
    public sealed class Builder
    {
        private const int GamesThatProveTutorialDone = 4;

        private GameDataModel gameDataModel = new();

        public void SetVersion(int version) => gameDataModel.Version = version;
        public void SetCoins(int coins) => gameDataModel.Coins = coins;
        public void SetGems(int gems) => gameDataModel.Gems = gems;
        public void SetAscension(int ascension) => gameDataModel.Ascension = ascension;
        public void SetUpgrades(GameDataUpgradesModel upgrades) => gameDataModel.Upgrades = upgrades;
        public void SetProgress(GameDataProgressModel progress) => gameDataModel.Progress = progress;
        public void Reset() => gameDataModel = new();

        /// <summary>
        /// Returns the very model being filled, so a later setter call would still change it until
        /// Reset begins a new one.
        /// </summary>
        public GameDataModel Build()
        {
            Validate();
            return gameDataModel;
        }

        /// <summary>
        /// Runs at the end, when SetProgress has had its turn. With 4 games played it calls
        /// SetFTUECompleted; with 3 it leaves Progress as given.
        /// </summary>
        private void Validate()
        {
            if (gameDataModel.Progress.GamesPlayed >= GamesThatProveTutorialDone)
            {
                gameDataModel.Progress.SetFTUECompleted();
            }
        }
    }
}
