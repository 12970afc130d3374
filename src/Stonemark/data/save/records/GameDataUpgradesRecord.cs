/*
 * Stores the upgrade values and passes them to and from the model unchecked. CopyTo and TakeFrom
 * are not virtual, so a version with further upgrades could not extend them as the progress
 * records do.
 */
namespace Stonemark;

/// <summary>The upgrades part of a save, the same in every version so far.</summary>
[StoredMembers("unlockedCreatures", "manaUpgrade", "runecallerHealth")]
public abstract class GameDataUpgradesRecord
{
    public bool[] UnlockedCreatures { get; set; } = GameDataUpgradesModel.StartingCreatures();
    public int ManaUpgrade { get; set; }
    public int RunecallerHealth { get; set; }

    public void SetUnlockedCreatures(bool[] flags) => UnlockedCreatures = flags;
    public void SetManaUpgrade(int id) => ManaUpgrade = id;
    public void SetRunecallerHealth(int id) => RunecallerHealth = id;

    /// <summary>
    /// Hands over the flag array itself. Flags that the model sets in place also appear here, until
    /// growing gives it a new array.
    /// </summary>
    internal void CopyTo(GameDataUpgradesModel.Builder builder)
    {
        builder.SetManaUpgrade(ManaUpgrade);
        builder.SetRunecallerHealth(RunecallerHealth);
        builder.SetUnlockedCreatures(UnlockedCreatures);
    }

    internal void TakeFrom(GameDataUpgradesModel model)
    {
        SetManaUpgrade(model.ManaUpgrade);
        SetRunecallerHealth(model.RunecallerHealth);
        SetUnlockedCreatures(model.UnlockedCreatures);
    }
}
