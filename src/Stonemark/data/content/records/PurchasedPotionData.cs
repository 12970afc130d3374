/*
 * Pairs the stat a potion improves with the potion's size; both come from the constructor and can
 * be replaced afterwards through the setters.
 */
namespace Stonemark;

/// <summary>One potion granted by a pull.</summary>
public sealed class PurchasedPotionData(ExperienceStatType experienceStatType, PotionType potionType)
{
    public ExperienceStatType experienceStatType = experienceStatType;
    public PotionType potionType = potionType;

    public void SetExpStatType(ExperienceStatType type) => experienceStatType = type;
    public void SetPotionType(PotionType type) => potionType = type;
}
