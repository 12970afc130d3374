namespace Stonemark;

/// <summary>Where the advert controller stands. Screens offer an advert only while it is <see cref="Available"/>.</summary>
public enum AdsState
{
    None = 0,
    Ready = 1,
    NotReady = 2,
    Loading = 3,
    Available = 4,
    NotAvailable = 5,
    LwRewardClamaible = 6,
    Showing = 7,
}
