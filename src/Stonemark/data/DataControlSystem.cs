using System.Text.Json;

namespace Stonemark;

/// <summary>Loads the content, then the player's save, and from then on saves the model shortly after each change.</summary>
public sealed class DataControlSystem : ContentLibrary
{
    private const float SaveDelaySeconds = 0.25f;
    private const string GameDataFlag = "gameData";

    // A file is answered within a few frames. One that has had no answer by then will not get one, and the start must say so
    // rather than wait for ever.
    private const float SecondsToWaitForContent = 10;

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

    // The content that the start waits for, in the order in which it is asked for. The rows within a row are asked for once
    // it has arrived, since they dress its records.
    private static readonly Row[] Rows =
    [
        Json("creatures", creaturesPath, CreatureExtensions.JsonToCreaturesData,
            static (data, list) => data.Creatures = Essential(list),
            Icons("creaturesIcons", CreatureIconRelationship.KEY, static data => data.Creatures,
                static (creature, icon) => creature.SetIcon(icon))),
        Json("ascensions", ascensionsPath, AscensionExtensions.JsonToAscension,
            static (data, list) => data.Ascensions = Essential(list),
            Icons("ascensionsIcons", AscensionIconRelationship.KEY, static data => data.Ascensions,
                static (ascension, icon) => ascension.SetIcon(icon))),
        Json("kingdoms", kingdomsPath, KingdomExtensions.JsonToKingdom,
            static (data, list) => data.Kingdoms = list,
            Icons("kingdomsIcons", KingdomIconRelationship.KEY, static data => data.Kingdoms,
                static (kingdom, icon) => kingdom.SetIcon(icon))),
        Json("manaUpgrades", manaUpgradesPath, UpgradeExtensions.JsonToManaUpgradesData,
            static (data, list) => data.ManaUpgrades = Essential(list)),
        Json("runecallerHealthUpgrades", runecallerHealthUpgradesPath, UpgradeExtensions.JsonToRunecallerHealthUpgradesData,
            static (data, file) => data.RunecallerHealthUpgrades = Essential(file.Upgrades)),
        Json("gameplayBoosters", gameplayBoostersPath, GameplayBoosterExtensions.JsonToGameplayBoosters,
            static (data, list) => data.GameplayBoosters = list),
        Json("gameplayBoostersDailyUsage", gameplayBoostersDailyUsagePath,
            GameplayBoosterDailyUsageExtensions.JsonToGameplayBoostersDailyUsage,
            static (data, list) => data.GameplayBoostersDailyUsage = list),
        Json("enemySpawns", enemySpawnsPath, EnemySpawnExtensions.JsonToEnemySpawnAscensionsData,
            static (data, list) => data.EnemySpawnAscensions = list),
        Json("experienceLevels", experienceLevelsPath, ExperienceLevelExtension.JsonToExperienceLevelsData,
            static (data, list) => data.ExperienceLevels = list),
        Json("experiencePotions", experiencePotionsPath, ExperiencePotionExtension.JsonToExperiencePotionsData,
            static (data, list) => data.ExperiencePotions = list,
            Table<PotionIconRelationship>("experiencePotionsIcons", PotionIconRelationship.KEY,
                static (data, table) => data.PotionIconsData = table.Potions),
            Table<PotionAmountRelationship>("experiencePotionsAmounts", PotionAmountRelationship.KEY,
                static (data, table) => data.PotionAmountsData = table.Potions)),
        Json("fixedPotions", fixedPotionsPath, ExperiencePotionExtension.JsonToFixedPotionsData,
            static (data, list) => data.FixedPotions = list),
        Json("dailyRewards", dailyRewardsPath, DailyRewardsExtensions.JsonToDailyRewardsData,
            static (data, list) => data.DailyRewards = list),
        Table<ConsumableIconRelationships>("consumableIcons", ConsumableIconRelationships.KEY,
            static (data, table) => data.ConsumableIcons = table.Relationships),
        Table<CurrencyIconRelationships>("currencyIcons", CurrencyIconRelationships.KEY,
            static (data, table) => data.CurrencyIcons = table.Relationships),
        Table<RewardIconRelationships>("rewardIcons", RewardIconRelationships.KEY,
            static (data, table) => data.RewardIcons = table.Relationships),
        Table<RewardIdRelationships>("rewardIds", RewardIdRelationships.KEY,
            static (data, table) => data.RewardIds = table.Relationships),
    ];

    // What the start waits for: every row, and the save, which is read inside the last row to arrive.
    private static readonly string[] Flags = [.. Everything(Rows).Select(row => row.Key), GameDataFlag];

    private readonly HashSet<string> dataToLoad = [.. Flags];
    private readonly SaveFiles saveFiles = new();
    private GameDataModel? gameData;
    private DelayedCall? contentDeadline;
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
        Array.ForEach(Rows, Request);
        AwaitContent();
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

    // Each row before the rows within it.
    private static IEnumerable<Row> Everything(IEnumerable<Row> rows) =>
        rows.SelectMany(row => Everything(row.Then).Prepend(row));

    private static Row Json<T>(
        string key, string file, Func<string, T> parse, Action<DataControlSystem, T> keep, params Row[] then) =>
        new(key, file, (data, arrived) => AssetsManager.Instance.LoadAsset<TextAsset>(file, asset =>
        {
            if (asset is null)
            {
                return;
            }

            try
            {
                keep(data, parse(asset.Text));
            }
            catch (JsonException error)
            {
                AssetsManager.ReportUnusable(file, error.Message);
                return;
            }

            arrived();
        }), then);

    private static Row Table<T>(string key, string asset, Action<DataControlSystem, T> keep) where T : DataAsset =>
        new(key, asset, (data, arrived) => AssetsManager.Instance.LoadAsset<T>(asset, table =>
        {
            if (table is not null)
            {
                keep(data, table);
                arrived();
            }
        }), []);

    // Icon i of the table goes to record i of the list, whatever the record's id.
    private static Row Icons<T>(string key, string asset, Func<DataControlSystem, List<T>> records, Action<T, Sprite?> setIcon) =>
        Table<IconListRelationship>(key, asset, (data, table) =>
        {
            foreach (var (position, record) in records(data).Index())
            {
                setIcon(record, table.GetIcon(position));
            }
        });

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

    private void Request(Row row) => row.Load(this, () =>
    {
        SetSystemReady(row.Key);
        Array.ForEach(row.Then, Request);
    });

    private void AwaitContent()
    {
        contentDeadline?.Cancel();
        contentDeadline = dataToLoad.Count > 0
            ? ComponentHelper.Instance.CallAfter(SecondsToWaitForContent, ReportOverdue)
            : null;
    }

    private void ReportOverdue()
    {
        // A file that has failed has been named already, and the rows that wait behind it are no news.
        if (StartFailure.Reason is not null)
        {
            return;
        }

        var overdue = Everything(Rows).Where(row => dataToLoad.Contains(row.Key)).ToList();
        if (overdue is [var first, ..])
        {
            var rows = string.Join(", ", overdue.Select(row => $"{row.Key} ({row.Asset})"));
            Log.Error($"[Data] {SecondsToWaitForContent} s after it was asked for, no answer has come for {rows}.");
            StartFailure.Report($"The game's {first.Key} never arrived from its file {first.Asset}.");
        }
    }

    // A piece of content: the key that the start waits for, the asset that it is read from, how it is read and kept, and
    // the rows that can only be read after it.
    private sealed record Row(string Key, string Asset, Action<DataControlSystem, Action> Load, Row[] Then);
}
