namespace Stonemark;

/// <summary>What the developer tools do to the player. A step that would leave the content's range changes nothing.</summary>
public static class Cheats
{
    private static GameDataModel Player => GameDataStore.GetGameData().Value;

    /// <summary>The displayed balance moves by what the saved one did, and both stop at zero.</summary>
    public static void AddCurrency(int amount, CurrencyType currency)
    {
        var (coins, gems) = (Player.Coins, Player.Gems);
        GameDataStore.UpdateCurrency(amount, currency);

        // The display trails the save while a reward is flying to it, and may hold less than is taken.
        UIStore.SetCoinAmount(Balance.Add(UIStore.GetCoinAmount().Value, Player.Coins - coins));
        UIStore.SetGemsAmount(Balance.Add(UIStore.GetGemsAmount().Value, Player.Gems - gems));
    }

    public static void StepAscension(int by) =>
        GameDataStore.UpgradeAscension(GameManager.Data.GetAscensionById(Player.Ascension + by));

    public static void StepBeatenAscension(int by) =>
        GameDataStore.UpdateBeatenAscension(GameDataStore.GetBeatenAscensionId() + by);

    public static void StepLevel(ExperienceStatType stat, int by)
    {
        GameDataStore.SetEXPLevel(stat, Player.Progress.EXPLevelId[(int)stat] + by);
        GameDataStore.SetExperience(stat, 0);
    }

    /// <summary>Counts in whole tenths, so that many steps gather no rounding error.</summary>
    public static float AddTenths(float value, int tenths) => (MathF.Round(value * 10) + tenths) / 10;

    public static void ResetPlayer()
    {
        GameManager.BoostSystem.StopAllBoosters();
        GameplayBoostStore.ResetToDefaults();
        GameDataStore.ResetToDefaults();
        UIStore.ResetToDefaults();

        // A step of the old tutorial would wait for what the new player cannot yet reach, and lock everything else.
        GameManager.FTUESystem.Restart();
    }
}
