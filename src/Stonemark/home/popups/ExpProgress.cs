/*
 * Shows a stat's level with the experience gathered towards the next, and reports a press on its
 * details button with the figures a description needs. SetProgress must come first, since the
 * press uses the level it stored.
 */
using static Stonemark.CurrencyPrint;

namespace Stonemark;

/// <summary>The level of one stat, and a bar of its way to the next.</summary>
public sealed class ExpProgress : Component
{
    public required ExperienceStatType experienceStatType;
    public required Label levelText;
    public required Label experienceText;
    public required Image fillImage;
    public required Image iconImage;
    public required BaseButton detailsButton;
    public required SceneObject statVFXGO;

    private int level;

    public delegate void DetailsClickDelegate(ExperienceStatType type, int level, int percentage, Sprite? icon);

    public event DetailsClickDelegate? OnDetailsClick;

    public void SetProgress(int levelId, int experience)
    {
        level = levelId;
        levelText.Text = $"Lv.{levelId}";
        // The last level has no next requirement to look up or divide by, so the bar is simply
        // full.
        if (GameManager.Data.IsLastExperienceLevel(levelId))
        {
            experienceText.Text = "MAX";
            fillImage.FillAmount = 1;
            return;
        }

        var requirement = GameManager.Data.GetRequiredExperienceLevelById(levelId + 1);
        experienceText.Text = $"{CurrencyToCompactString(experience)}/{CurrencyToCompactString(requirement)}";
        // With 50 of 200 the bar is a quarter full; the cast keeps the division from being one of
        // whole numbers.
        fillImage.FillAmount = (float)experience / requirement;
    }

    public void PlayStatVFX() => statVFXGO.SetActive(true);

    public void StopStatVFX() => statVFXGO.SetActive(false);

    protected override void OnCreated() => detailsButton.OnClick += HandleDetailsClick;

    protected override void OnDestroyed() => detailsButton.OnClick -= HandleDetailsClick;

    private void HandleDetailsClick()
    {
        // A level without data counts as a multiplier of 1, which is a gain of 0 percent.
        var multiplier = GameManager.Data.GetExperienceLevelById(level)?.GetEXPStat(experienceStatType) ?? 1;
        // A multiplier of 1.15 becomes 15. Rounding is needed because the float product falls just
        // short of 15, and the cast alone would cut it to 14.
        OnDetailsClick?.Invoke(experienceStatType, level, (int)MathF.Round((multiplier - 1) * 100), iconImage.Sprite);
    }
}
