/*
 * Turns a stat, its level and its percentage into the popup's title, description and effect line.
 * Setup only fills the texts and the icon; showing the popup is a separate call.
 */
namespace Stonemark;

/// <summary>Says what one stat does, and how much it adds at its level.</summary>
public sealed class ExpStatDescriptionPopup : BasePopup
{
    public required Label descriptionText;
    public required Label effectText;
    public required Image iconImage;

    public static string GetExpStatTypeString(ExperienceStatType type) => type switch
    {
        ExperienceStatType.Damage => "Damage",
        ExperienceStatType.HP => "HP",
        ExperienceStatType.MovementSpeed => "Movement Speed",
        ExperienceStatType.AttackSpeed => "Attack Speed",
        _ => "",
    };

    /// <summary>
    /// The percentage is the gain in whole percent, not the multiplier: Damage at level 3 with 20
    /// reads "Damage Lv.3" and "+20% All Units Damage".
    /// </summary>
    public void Setup(ExperienceStatType type, int level, int percentage, Sprite? icon)
    {
        var name = GetExpStatTypeString(type);
        SetTitle($"{name} Lv.{level}");
        descriptionText.Text = $"Increase the {name} of all Units";
        effectText.Text = $"+{percentage}% All Units {name}";
        iconImage.Sprite = icon;
    }
}
