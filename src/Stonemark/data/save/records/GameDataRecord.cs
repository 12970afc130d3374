/*
 * Gives each versioned save its root values and its conversion to and from bytes and models. The
 * type parameters let a version name its own parts, while the interface shows those parts by their
 * base types so that one mapping serves all versions.
 */
namespace Stonemark;

/// <summary>The root of a versioned save. Versions differ only in the parts that hang from it.</summary>
[StoredMembers("version", "coins", "gems", "ascension", "upgrades", "progress", "version")]
public abstract class GameDataRecord<TSelf, TUpgrades, TProgress> : GameDataVersion, IGameDataRoot
    where TSelf : GameDataRecord<TSelf, TUpgrades, TProgress>
    where TUpgrades : GameDataUpgradesRecord, new()
    where TProgress : GameDataProgressRecord, new()
{
    /// <summary>
    /// Sets both numbers, since code that holds the record as a GameDataVersion sees only the
    /// inherited one, which otherwise stays at -1.
    /// </summary>
    protected GameDataRecord(int number)
    {
        version = number;
        base.version = number;
    }

    /// <summary>The format stores the number twice: this one first, the inherited one last.</summary>
    public new int version { get; set; }

    public int Coins { get; set; }
    public int Gems { get; set; }
    public int Ascension { get; set; }
    public TUpgrades Upgrades { get; set; } = new();
    public TProgress Progress { get; set; } = new();

    GameDataUpgradesRecord IGameDataRoot.Upgrades => Upgrades;
    GameDataProgressRecord IGameDataRoot.Progress => Progress;

    /// <summary>
    /// The data is parsed in full before anything is assigned, so a failure there leaves this
    /// record as it was. The version number is not copied.
    /// </summary>
    public override void ReadData(byte[] data) => CopyData(GameDataExtensions.BinaryToGameDataData<TSelf>(data));

    public override GameDataModel BuildGameDataModel() => this.ToModel();

    /// <summary>
    /// Overwrites this record and returns it, not a new one.
    /// </summary>
    public override IGameDataSource BuildFromGameDataModel(GameDataModel model)
    {
        this.TakeFrom(model);
        return this;
    }

    private void CopyData(TSelf source)
    {
        Coins = source.Coins;
        Gems = source.Gems;
        Ascension = source.Ascension;
        Upgrades = source.Upgrades;
        Progress = source.Progress;
    }
}
