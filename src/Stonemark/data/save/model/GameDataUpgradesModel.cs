/*
 * Keeps the player's upgrade tiers and an array of flags in which the index is the creature id.
 * Values are stored unchecked; SaveRepair.FitToContent limits the tiers and lengthens a short
 * array. The flag array is passed along without copying, so the model and a save record can hold
 * the same one.
 */
namespace Stonemark;

/// <summary>What the player has bought: the last tier of each upgrade track, and a flag for each creature id.</summary>
public sealed class GameDataUpgradesModel
{
    private bool[] unlockedCreatures = StartingCreatures();

    public int ManaUpgrade { get; private set; }
    public int RunecallerHealth { get; private set; }
    public bool[] UnlockedCreatures => unlockedCreatures;

    /// <summary>
    /// Grows the array when the id lies past its end: id 5 with four flags gives six. With
    /// unlockPreviousOnes, flags 0 to 5 become true; without it only flag 5 does, and the new flag
    /// 4 stays false. A negative id throws.
    /// </summary>
    public void SetCreatureId(int id, bool unlockPreviousOnes)
    {
        if (id >= unlockedCreatures.Length)
        {
            Array.Resize(ref unlockedCreatures, id + 1);
        }

        var first = unlockPreviousOnes ? 0 : id;
        unlockedCreatures.AsSpan(first..(id + 1)).Fill(true);
    }

    public void SetManaUpgrade(int id) => ManaUpgrade = id;
    public void SetRunecallerHealth(int id) => RunecallerHealth = id;
    public void SetUnlockedCreatures(bool[] flags) => unlockedCreatures = flags;

    internal static bool[] StartingCreatures()
    {
        var flags = new bool[CreatureExtensions.CREATURES_COUNT];
        flags[0] = true;
        return flags;
    }

    /// <summary>Assembles the upgrades from a save record.</summary>
    public sealed class Builder
    {
        private GameDataUpgradesModel gameDataUpgradesModel = new();

        public void SetManaUpgrade(int id) => gameDataUpgradesModel.SetManaUpgrade(id);
        public void SetRunecallerHealth(int id) => gameDataUpgradesModel.SetRunecallerHealth(id);
        public void SetUnlockedCreatures(bool[] flags) => gameDataUpgradesModel.SetUnlockedCreatures(flags);
        public GameDataUpgradesModel Build() => gameDataUpgradesModel;
        public void Reset() => gameDataUpgradesModel = new();
    }
}
