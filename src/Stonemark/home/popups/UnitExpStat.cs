namespace Stonemark;

/// <summary>What one stat multiplies every creature's by: green once that is a gain.</summary>
public sealed class UnitExpStat : Component
{
    public required Label percentage;

    public void SetUnitExpStat(float value)
    {
        percentage.Text = $"{value}";
        percentage.Color = value > 1 ? new Color(0, 1, 0, 1) : Color.White;
    }
}
