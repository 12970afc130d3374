/*
 * Draws the player's mana from two events: the timer of ManaSystem moves the bar, and OnManaChange
 * rewrites the number. Both are attached through WhileMounted.
 */
namespace Stonemark;

/// <summary>The player's mana, and a bar that fills towards the next point.</summary>
public sealed class ManaUI : BattleWidget
{
    public required Label currentManaText;
    public required Image manaFillImage;

    private static ManaSystem Mana => GameplayManager.Instance.ManaSystem;

    protected override void BeforeMount()
    {
        base.BeforeMount();
        WhileMounted
            .Add(() => Mana.OnManaTimerUpdate += UpdateManaTimer, () => Mana.OnManaTimerUpdate -= UpdateManaTimer)
            .Add(GamePlayEvents.OnManaChange, UpdateMana);
        // Read directly, since the number would otherwise wait for the next change; the bar starts
        // empty until the timer's next update.
        currentManaText.Text = $"{Mana.CurrentMana}";
        UpdateManaTimer(0);
    }

    private void UpdateManaTimer(float fillAmount) => manaFillImage.FillAmount = fillAmount;

    private void UpdateMana(OnManaChangeEventPayload payload) => currentManaText.Text = $"{payload.currentCharge}";
}
