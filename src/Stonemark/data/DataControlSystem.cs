using System.Text.Json;

namespace Stonemark;

/// <summary>Loads the content, then the player's save, and from then on saves the model shortly after each change.</summary>
public sealed class DataControlSystem : ContentLibrary
{
    private const float SaveDelaySeconds = 0.25f;
    private const string GameDataFlag = "gameData";

    private const string creaturesPath = "Creatures.json";
    private const string ascensionsPath = "Ascensions.json";
    private const string kingdomsPath = "Kingdoms.json";
    private const string manaUpgradesPath = "ManaProductionUpgrades.json";
    private const string runecallerHealthUpgradesPath = "RunecallerHealthUpgrades.json";
    private const string enemySpawnsPath = "EnemySpawns.json";
    private const string experienceLevelsPath = "ExperienceLevels.json";
    private const string experiencePotionsPath = "ExperiencePotions.json";
    private const string fixedPotionsPath = "FixedPotions.json";
    private const string gameplayBoostersPath = "GameplayBoosters.json";
    private const string gameplayBoostersDailyUsagePath = "GameplayBoostersDailyUsage.json";
    private const string dailyRewardsPath = "DailyRewards.json";

    private static readonly string[] Flags =
    [
        "creatures", "ascensions", "kingdoms", "manaUpgrades", "runecallerHealthUpgrades", "enemySpawns", "gameplayBoosters",
        "gameplayBoostersDailyUsage", "experienceLevels", "experiencePotions", "fixedPotions", "dailyRewards", GameDataFlag,
        "creaturesIcons", "ascensionsIcons", "kingdomsIcons", "experiencePotionsIcons", "experiencePotionsAmounts",
        "consumableIcons", "currencyIcons", "rewardIcons", "rewardIds",
    ];

    private readonly HashSet<string> dataToLoad = [.. Flags];
    private readonly SaveFiles saveFiles = new();
    private GameDataModel? gameData;
    private bool hasUnsavedChange;
    private bool isSystemReady;

    public override void Initialize()
    {
        GameDataStore.GetGameData().Subscribe(HandleGameDataChange, callImmediate: false);
        ReloadData();
    }

    public override void Deinitialize()
    {
        GameDataStore.GetGameData().Unsubscribe(HandleGameDataChange);

        // The last save that failed on its way to the disk is then known, and is made again.
        Platform.Current.Files.Flush();
        SaveGameData();
    }

    public override bool IsSystemReady() => isSystemReady;

    /// <summary>Reads the content and the save. The first pass caches every asset, so a later one ends in the call.</summary>
    public void ReloadData()
    {
        // The files are read back as the disk has them, and a change that did not reach it stays.
        if (gameData is not null)
        {
            SaveGameData();
            Platform.Current.Files.Flush();
            hasUnsavedChange = !saveFiles.Holds(gameData);
        }

        dataToLoad.UnionWith(Flags);
        LoadCreatures();
        LoadAscensions();
        LoadKingdoms();
        LoadManaUpgrades();
        LoadRunecallerHealthUpgrades();
        LoadGameplayBoosters();
        LoadGameplayBoostersDailyUsage();
        LoadEnemies();
        LoadExperienceLevels();
        LoadExperiencePotions();
        LoadFixedPotions();
        LoadDailyRewards();
        FetchConsumableIcons();
        FetchCurrencyIcons();
        FetchRewardIcons();
        FetchRewardIds();
    }

    public void LoadGameData() => LoadGameDataVersion();

    /// <summary>Writes the model at once. Before the first load there is none, and the files are left alone.</summary>
    public void SaveGameData()
    {
        if (gameData is not null)
        {
            hasUnsavedChange = !saveFiles.TrySave(gameData);
        }
    }

    // No battle can be set up without these lists, and a save cannot be fitted to them.
    private static List<T> Essential<T>(List<T> list) => list.Count > 0 ? list : throw new JsonException("It lists nothing.");

    private void HandleGameDataChange(GameDataModel value)
    {
        if (gameData is not null)
        {
            gameData = value;
            hasUnsavedChange = true;
            ComponentHelper.Debounce(SaveGameData, SaveDelaySeconds);
        }
    }

    private void SetSystemReady(string key)
    {
        dataToLoad.Remove(key);
        if (dataToLoad.SetEquals([GameDataFlag]) && (gameData is not null || StartFailure.Reason is null))
        {
            LoadGameDataVersion();
        }

        isSystemReady = dataToLoad.Count == 0;
    }

    private void LoadGameDataVersion()
    {
        // A change that could not be written is newer than the files.
        var model = hasUnsavedChange && gameData is not null ? gameData : saveFiles.Load();
        SaveRepair.FitToContent(model, this);
        gameData = model;
        SetSystemReady(GameDataFlag);

        GameDataStore.SetGameData(model);
        UIStore.SetCoinAmount(model.Coins);
        UIStore.SetGemsAmount(model.Gems);
        UIStore.SetConsumablesAmount(model.Progress.Consumables);
    }

    private void LoadCreatures() => LoadJsonAndConvertTo(
        "creatures", creaturesPath, CreatureExtensions.JsonToCreaturesData, list => Creatures = Essential(list),
        FetchCreatureIcons);

    private void LoadAscensions() => LoadJsonAndConvertTo(
        "ascensions", ascensionsPath, AscensionExtensions.JsonToAscension, list => Ascensions = Essential(list),
        FetchAscensionIcons);

    private void LoadKingdoms() => LoadJsonAndConvertTo(
        "kingdoms", kingdomsPath, KingdomExtensions.JsonToKingdom, list => Kingdoms = list, FetchKingdomIcons);

    private void LoadManaUpgrades() => LoadJsonAndConvertTo(
        "manaUpgrades", manaUpgradesPath, UpgradeExtensions.JsonToManaUpgradesData, list => ManaUpgrades = Essential(list));

    private void LoadRunecallerHealthUpgrades() => LoadJsonAndConvertTo(
        "runecallerHealthUpgrades", runecallerHealthUpgradesPath, UpgradeExtensions.JsonToRunecallerHealthUpgradesData,
        file => RunecallerHealthUpgrades = Essential(file.Upgrades));

    private void LoadGameplayBoosters() => LoadJsonAndConvertTo(
        "gameplayBoosters", gameplayBoostersPath, GameplayBoosterExtensions.JsonToGameplayBoosters,
        list => GameplayBoosters = list);

    private void LoadGameplayBoostersDailyUsage() => LoadJsonAndConvertTo(
        "gameplayBoostersDailyUsage", gameplayBoostersDailyUsagePath,
        GameplayBoosterDailyUsageExtensions.JsonToGameplayBoostersDailyUsage, list => GameplayBoostersDailyUsage = list);

    private void LoadEnemies() => LoadJsonAndConvertTo(
        "enemySpawns", enemySpawnsPath, EnemySpawnExtensions.JsonToEnemySpawnAscensionsData,
        list => EnemySpawnAscensions = list);

    private void LoadExperienceLevels() => LoadJsonAndConvertTo(
        "experienceLevels", experienceLevelsPath, ExperienceLevelExtension.JsonToExperienceLevelsData,
        list => ExperienceLevels = list);

    private void LoadExperiencePotions() => LoadJsonAndConvertTo(
        "experiencePotions", experiencePotionsPath, ExperiencePotionExtension.JsonToExperiencePotionsData,
        list => ExperiencePotions = list, FetchPotionIcons, FetchPotionAmounts);

    private void LoadFixedPotions() => LoadJsonAndConvertTo(
        "fixedPotions", fixedPotionsPath, ExperiencePotionExtension.JsonToFixedPotionsData, list => FixedPotions = list);

    private void LoadDailyRewards() => LoadJsonAndConvertTo(
        "dailyRewards", dailyRewardsPath, DailyRewardsExtensions.JsonToDailyRewardsData, list => DailyRewards = list);

    private void FetchCreatureIcons() =>
        FetchIcons("creaturesIcons", CreatureIconRelationship.KEY, Creatures, (creature, icon) => creature.SetIcon(icon));

    private void FetchAscensionIcons() =>
        FetchIcons("ascensionsIcons", AscensionIconRelationship.KEY, Ascensions, (ascension, icon) => ascension.SetIcon(icon));

    private void FetchKingdomIcons() =>
        FetchIcons("kingdomsIcons", KingdomIconRelationship.KEY, Kingdoms, (kingdom, icon) => kingdom.SetIcon(icon));

    private void FetchConsumableIcons() => FetchTable<ConsumableIconRelationships>(
        "consumableIcons", ConsumableIconRelationships.KEY, table => ConsumableIcons = table.Relationships);

    private void FetchCurrencyIcons() => FetchTable<CurrencyIconRelationships>(
        "currencyIcons", CurrencyIconRelationships.KEY, table => CurrencyIcons = table.Relationships);

    private void FetchRewardIcons() => FetchTable<RewardIconRelationships>(
        "rewardIcons", RewardIconRelationships.KEY, table => RewardIcons = table.Relationships);

    private void FetchRewardIds() => FetchTable<RewardIdRelationships>(
        "rewardIds", RewardIdRelationships.KEY, table => RewardIds = table.Relationships);

    private void FetchPotionIcons() => FetchTable<PotionIconRelationship>(
        "experiencePotionsIcons", PotionIconRelationship.KEY, table => PotionIconsData = table.Potions);

    private void FetchPotionAmounts() => FetchTable<PotionAmountRelationship>(
        "experiencePotionsAmounts", PotionAmountRelationship.KEY, table => PotionAmountsData = table.Potions);

    private void LoadJsonAndConvertTo<T>(
        string flag, string jsonPath, Func<string, T> jsonToData, Action<T> onSuccess, params Action[] dependentFetches)
    {
        AssetsManager.Instance.LoadAsset<TextAsset>(jsonPath, asset =>
        {
            if (asset is null)
            {
                return;
            }

            try
            {
                onSuccess(jsonToData(asset.Text));
            }
            catch (JsonException error)
            {
                AssetsManager.ReportUnusable(jsonPath, error.Message);
                return;
            }

            SetSystemReady(flag);
            Array.ForEach(dependentFetches, fetch => fetch());
        });
    }

    private void FetchIcons<T>(string flag, string key, List<T> records, Action<T, Sprite?> setIcon) =>
        FetchTable<IconListRelationship>(flag, key, table =>
        {
            foreach (var (position, record) in records.Index())
            {
                setIcon(record, table.GetIcon(position));
            }
        });

    private void FetchTable<T>(string flag, string key, Action<T> onIconsFetchSuccess) where T : DataAsset =>
        AssetsManager.Instance.LoadAsset<T>(key, table =>
        {
            if (table is not null)
            {
                onIconsFetchSuccess(table);
                SetSystemReady(flag);
            }
        });
}
