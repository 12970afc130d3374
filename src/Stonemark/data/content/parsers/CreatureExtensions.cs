namespace Stonemark;

/// <summary>Reads the creature file.</summary>
public static class CreatureExtensions
{
    /// <summary>How many unlock flags a new save holds; the array grows when a later creature is bought.</summary>
    public const int CREATURES_COUNT = 18;

    public static List<CreatureData> JsonToCreaturesData(string json) => DataJson.ReadList(json, "creatures", JsonToCreatureData);

    public static CreatureData JsonToCreatureData(string json)
    {
        var element = DataJson.ReadObject(json);
        var creature = new CreatureData(
            element.ReadEnum<CreatureClass>("creatureClass"),
            element.ReadRecord<CreatureStats>("stats"),
            element.ReadRecord<CreatureModifiers>("userModifiers"));
        creature.SetAscension(element.ReadWholeNumber("ascension"));
        creature.SetId(element.ReadWholeNumber("id"));
        return creature;
    }
}
