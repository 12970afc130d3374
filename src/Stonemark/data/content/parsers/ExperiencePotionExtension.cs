namespace Stonemark;

/// <summary>Reads the potion offers and the fixed potion list.</summary>
public static class ExperiencePotionExtension
{
    public static List<ExperiencePotionData> JsonToExperiencePotionsData(string json) =>
        DataJson.ReadList(json, "potions", JsonToExperiencePotionData);

    public static ExperiencePotionData JsonToExperiencePotionData(string json) => DataJson.Read<ExperiencePotionData>(json);

    public static List<PurchasedPotionData> JsonToFixedPotionsData(string json) =>
        DataJson.ReadList(json, "fixedPotions", JsonToFixedPotionData);

    public static PurchasedPotionData JsonToFixedPotionData(string json)
    {
        var element = DataJson.ReadObject(json);
        return new(element.ReadEnum<ExperienceStatType>("statType"), element.ReadEnum<PotionType>("potionType"));
    }
}
