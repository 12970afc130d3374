namespace Stonemark;

/// <summary>A content record that has a price.</summary>
public interface IPurchaseable
{
    CurrencyType GetCurrencyType();

    int GetUnlockCost();
}

/// <summary>The two balances of the wallet.</summary>
public enum CurrencyType
{
    Coins,
    Gems,
}
