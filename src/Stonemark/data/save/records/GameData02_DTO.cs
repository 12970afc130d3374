/*
 * Adds experience levels, experience and the gacha tutorial flag to the common progress, and
 * leaves the upgrades unchanged. Its list of stored members replaces the base list rather than
 * extending it, with ftueGachaCompleted placed before ftueIndex, so a new property needs its name
 * there too.
 */
namespace Stonemark;

/// <summary>Version 2 of the save, which added potions.</summary>
public sealed class GameData02_DTO() : GameDataRecord<GameData02_DTO, GameDataUpgrades02_DTO, GameDataProgress02_DTO>(2);

/// <summary>The upgrades of a version 2 save.</summary>
public sealed class GameDataUpgrades02_DTO : GameDataUpgradesRecord;

/// <summary>The progress of a version 2 save.</summary>
[StoredMembers(
    "beatenAscensionId", "gamesPlayed", "loseStreak", "winStreak", "ftueCompleted", "ftueGachaCompleted", "ftueIndex",
    "expLevelId", "experienceStatModifier")]
public class GameDataProgress02_DTO : GameDataProgressRecord
{
    public bool FTUEGachaCompleted { get; set; }
    public int[] EXPLevelId { get; set; } = new int[(int)ExperienceStatType.COUNT];
    public int[] ExperienceStatModifier { get; set; } = new int[(int)ExperienceStatType.COUNT];

    public void SetFTUEGachaCompleted(bool completed) => FTUEGachaCompleted = completed;
    /// <summary>
    /// The spread makes a new array, so later changes to the model do not reach the record. A null
    /// array throws.
    /// </summary>
    public void SetEXPLevels(int[] levels) => EXPLevelId = [.. levels];
    public void SetExperiences(int[] amounts) => ExperienceStatModifier = [.. amounts];

    /// <summary>
    /// The base call carries the common values; without it they would stay at the builder's
    /// defaults.
    /// </summary>
    internal override void CopyTo(GameDataProgressModel.Builder builder)
    {
        base.CopyTo(builder);
        builder.SetFtueGacha(FTUEGachaCompleted);
        builder.SetEXPLevels(EXPLevelId);
        builder.SetExperiences(ExperienceStatModifier);
    }

    internal override void TakeFrom(GameDataProgressModel model)
    {
        base.TakeFrom(model);
        SetFTUEGachaCompleted(model.FTUEGachaCompleted);
        SetEXPLevels(model.EXPLevelId);
        SetExperiences(model.ExperienceStatModifier);
    }
}
