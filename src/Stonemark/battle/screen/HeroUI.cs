using System.Globalization;

namespace Stonemark;

/// <summary>The health bar and number over a hero's portal.</summary>
public sealed class HeroUI : Component
{
    public required Image lifeBar;
    public required Label lifeText;

    public void Show(bool show) => SceneObject.SetActive(show);

    // Decimals below 1, so that a hero who still stands never reads as 0. In the player's region, as larger amounts are.
    public void UpdateLife(float value) => lifeText.Text = value switch
    {
        < 1 => value.ToString("0.00", CultureInfo.CurrentCulture),
        < 10 => MathF.Round(value).ToString(CultureInfo.InvariantCulture),
        _ => CurrencyPrint.CurrencyToCompactString((int)value),
    };

    public void UpdateLifeBar(float life) => lifeBar.FillAmount = life;

    protected override void OnCreated() => Show(false);
}
