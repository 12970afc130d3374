namespace Stonemark;

/// <summary>What a reward pays out in.</summary>
public enum RewardType
{
    Coins,
    Gems,
    ConsumableAds,
    ConsumableStat,
}

/// <summary>The pictures that can stand for a reward.</summary>
public enum RewardIcons
{
    CoinSingle,
    CoinSmall,
    CoinMedium,
    CoinLarge,
    GemSingle,
    GemSmall,
    GemMedium,
    GemLarge,
    StatSingle,
    AdsSingle,
}

/// <summary>The tickets a player can hold: one buys a free potion, the other skips an advert.</summary>
public enum ConsumableType
{
    Stats,
    Ads,
    COUNT,
}
