/*
 * Maps each entry of the kingdoms array directly onto a record, adding no checks of its own.
 */
namespace Stonemark;

/// <summary>Reads the kingdom file.</summary>
public static class KingdomExtensions
{
    public static List<KingdomData> JsonToKingdom(string json) => DataJson.ReadList(json, "kingdoms", JsonToKingdomData);

    public static KingdomData JsonToKingdomData(string json) => DataJson.Read<KingdomData>(json);
}
