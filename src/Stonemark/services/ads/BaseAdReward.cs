namespace Stonemark;

/// <summary>What an advert pays in.</summary>
public enum AdRewardType
{
    Coins = 0,
    Mana = 1,
    TimeSpeed = 2,
    Gems = 3,
}

/// <summary>What watching an advert pays.</summary>
public interface IAdReward
{
    AdRewardType GetAdType();

    int GetAmount();
}

/// <summary>A fixed amount of one kind of advert reward.</summary>
public sealed class BaseAdReward(AdRewardType type, int amount) : IAdReward
{
    public AdRewardType GetAdType() => type;

    public int GetAmount() => amount;
}
