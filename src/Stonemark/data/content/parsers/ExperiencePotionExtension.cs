using System.Text.Json;

namespace Stonemark;

/// <summary>Reads the potion offers and the fixed potion list.</summary>
public static class ExperiencePotionExtension
{
    public static List<ExperiencePotionData> JsonToExperiencePotionsData(string json) =>
        DataJson.ReadList(json, "potions", JsonToExperiencePotionData);

    public static ExperiencePotionData JsonToExperiencePotionData(string json)
    {
        // A pull takes its price before it draws, so an offer whose odds cannot be read must not load at all.
        var offer = DataJson.Read<ExperiencePotionData>(json);
        return Array.Exists(offer.PotionsChance, chance => chance is null)
            ? throw new JsonException("A potion offer's chances must be objects.")
            : offer;
    }

    public static List<PurchasedPotionData> JsonToFixedPotionsData(string json) =>
        DataJson.ReadList(json, "fixedPotions", JsonToFixedPotionData);

    public static PurchasedPotionData JsonToFixedPotionData(string json)
    {
        var element = DataJson.ReadObject(json);
        return new(element.ReadEnum<ExperienceStatType>("statType"), element.ReadEnum<PotionType>("potionType"));
    }
}
