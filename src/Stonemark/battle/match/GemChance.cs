namespace Stonemark;

/// <summary>The roll for gems that a slain enemy and a hit on the opponent's hero share.</summary>
public static class GemChance
{
    public static void Roll(float chance, int reward, Vector3 dropPosition)
    {
        // Gems stay out of sight until the tutorial has shown what they buy.
        if (!GameDataStore.GetUserProgress().FTUEGachaCompleted)
        {
            return;
        }

        var amount = GameManager.BoostSystem.CanUseBooster(GameplayBoosterType.GemDailyReward, reward);
        if (amount <= 0 || Dice.Value > chance)
        {
            return;
        }

        GameManager.BoostSystem.IncreaseUsedBooster(GameplayBoosterType.GemDailyReward, amount);
        GameManager.VFX.SpawnGemDrop(dropPosition, amount, null);
        GameplayManager.Score.AddGems(amount);
    }
}
