/*
 * Serves three record types that share one root key, so the caller must choose the method that
 * fits the file: the key cannot tell them apart.
 */
namespace Stonemark;

/// <summary>Reads the mana-production and hero-health files.</summary>
public static class UpgradeExtensions
{
    private const string RootKey = "upgrades";

    public static List<UpgradeData> JsonToUpgradesData(string json) => DataJson.ReadList(json, RootKey, JsonToUpgradeData);

    public static UpgradeData JsonToUpgradeData(string json) => DataJson.Read<UpgradeData>(json);

    /// <summary>
    /// ContentLibrary finds these by position, so the entries belong in tier order.
    /// </summary>
    public static List<ManaUpgradeData> JsonToManaUpgradesData(string json) =>
        DataJson.ReadList(json, RootKey, JsonToManaUpgradeData);

    public static ManaUpgradeData JsonToManaUpgradeData(string json) => DataJson.Read<ManaUpgradeData>(json);

    /// <summary>
    /// Unlike its neighbours, this wraps the list in a root record.
    /// </summary>
    public static RunecallerHealthUpgradesJSON JsonToRunecallerHealthUpgradesData(string json) =>
        new(DataJson.ReadList(json, RootKey, JsonToRunecallerHealthUpgradeData));

    public static RunecallerHealthUpgradeData JsonToRunecallerHealthUpgradeData(string json) =>
        DataJson.Read<RunecallerHealthUpgradeData>(json);
}
