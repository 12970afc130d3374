namespace Stonemark.Playtest;

/// <summary>What the data folder holds when a scripted game starts. Each change gives a new one.</summary>
public sealed record Saves
{
    private Saves()
    {
    }

    /// <summary>An empty folder: the splash waits for consent.</summary>
    public static Saves FirstLaunch => new();

    /// <summary>Consent and nothing else: the tutorial begins.</summary>
    public static Saves NewPlayer => new() { HasConsented = true };

    /// <summary>No coins, no gems and nothing to claim, past the tutorial and the battle that asks for a review.</summary>
    public static Saves AfterTutorial => NewPlayer.With(save =>
    {
        save.Progress.GamesPlayed = 4;
        save.Progress.FTUECompleted = save.Progress.FTUEGachaCompleted = save.Progress.FTUEDailyRewardCompleted = true;
        save.Progress.SetLastLoginDate(Clock.Now);
        save.Progress.DailyRewardIndex = 0;
        save.Progress.DailyRewardStates[0] = (int)DailyRewardState.Claimed;
    });

    private bool HasConsented { get; init; }

    private Action<GameData03_DTO>? Changes { get; init; }

    private Action<IFileStore>? OtherFiles { get; init; }

    public Saves With(Action<GameData03_DTO> change) => this with { Changes = Changes + change };

    public Saves WithCoins(int coins) => With(save => save.Coins = coins);

    public Saves WithGems(int gems) => With(save => save.Gems = gems);

    public Saves WithTickets(ConsumableType type, int count) => With(save => save.Progress.Consumables[(int)type] = count);

    public Saves WithGamesPlayed(int count) => With(save => save.Progress.GamesPlayed = count);

    /// <summary>
    /// In an ascension, with its starting tiers, its first creature and all before it, and every earlier opponent beaten.
    /// </summary>
    public Saves AtAscension(int id) => With(save =>
    {
        const int CreaturesPerAscension = 3;
        var ascension = AscensionExtensions.JsonToAscension(AssetCatalogue.Current.Get<TextAsset>("Ascensions.json").Text)[id];
        save.Ascension = id;
        save.Progress.BeatenAscensionId = id - 1;
        save.Upgrades.ManaUpgrade = ascension.InitialMana;
        save.Upgrades.RunecallerHealth = ascension.InitialHQHpTier;
        save.Upgrades.UnlockedCreatures = [.. Enumerable.Repeat(true, (id * CreaturesPerAscension) + 1)];
    });

    /// <summary>That many calendar days are there to claim, the last of them today.</summary>
    public Saves WithUnlockedDays(int days) => With(save =>
    {
        save.Progress.DailyRewardIndex = days - 1;
        save.Progress.DailyRewardStates.AsSpan().Fill((int)DailyRewardState.Locked);
        save.Progress.DailyRewardStates.AsSpan(0, days).Fill((int)DailyRewardState.Unlocked);
    });

    public Saves WithFile(string name, string text) =>
        this with { OtherFiles = OtherFiles + (files => files.WriteText(name, text)) };

    public void WriteTo(IFileStore files)
    {
        if (HasConsented)
        {
            Preferences.SetInt(ConsentManager.consentKey, 1);
        }

        if (Changes is not null)
        {
            var save = new GameData03_DTO();
            Changes(save);
            files.WriteBytes(SaveFiles.gameDataDataPath, save.WriteData());
            files.WriteBytes(SaveFiles.gameDataVersionPath, save.WriteVersionData());
        }

        OtherFiles?.Invoke(files);
    }
}
