namespace Stonemark;

/// <summary>Reads the ascension file, and compares ascensions in battle.</summary>
public static class AscensionExtensions
{
    public static List<AscensionData> JsonToAscension(string json) => DataJson.ReadList(json, "ascensions", JsonToAscensionData);

    public static AscensionData JsonToAscensionData(string json) => DataJson.Read<AscensionData>(json);

    /// <summary>An outgrown opponent falls fast: a lead of one ascension triples the damage, two quadruple it.</summary>
    public static float CalculateOpponentHeroDamage(float damage, AscensionData userAscension, AscensionData opponentAscension)
    {
        var lead = userAscension.Id - opponentAscension.Id;
        return lead >= 1 ? damage * (lead + 2) : damage;
    }
}
