namespace Stonemark;

/// <summary>Arithmetic for what a player owns, which neither goes below zero nor wraps round.</summary>
public static class Balance
{
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0, int.MaxValue);
}
