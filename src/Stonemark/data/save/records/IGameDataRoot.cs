/*
 * Lets one pair of methods convert every kind of save root. The mapping sees only the base types
 * of the parts, and virtual calls on the progress part add what each version holds.
 */
namespace Stonemark;

/// <summary>What the root of every save holds, the legacy one included.</summary>
internal interface IGameDataRoot
{
    int Coins { get; set; }
    int Gems { get; set; }
    int Ascension { get; set; }
    /// <summary>
    /// The parts have no setter here, so TakeFrom fills the existing ones and their concrete types
    /// stay those of the version.
    /// </summary>
    GameDataUpgradesRecord Upgrades { get; }
    GameDataProgressRecord Progress { get; }
}

/// <summary>Carries values between a save's root and the player model.</summary>
internal static class GameDataRootMapping
{
    /// <summary>
    /// Builds both parts first, because the root's builder takes finished models.
    /// </summary>
    public static GameDataModel ToModel(this IGameDataRoot root)
    {
        var upgrades = new GameDataUpgradesModel.Builder();
        root.Upgrades.CopyTo(upgrades);
        var progress = new GameDataProgressModel.Builder();
        root.Progress.CopyTo(progress);

        var model = new GameDataModel.Builder();
        model.SetCoins(root.Coins);
        model.SetGems(root.Gems);
        model.SetAscension(root.Ascension);
        model.SetUpgrades(upgrades.Build());
        model.SetProgress(progress.Build());
        return model.Build();
    }

    public static void TakeFrom(this IGameDataRoot root, GameDataModel model)
    {
        root.Coins = model.Coins;
        root.Gems = model.Gems;
        root.Ascension = model.Ascension;
        root.Upgrades.TakeFrom(model.Upgrades);
        root.Progress.TakeFrom(model.Progress);
    }
}
