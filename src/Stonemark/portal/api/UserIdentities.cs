/*
 * Holds a player's identities as strings that start out empty, and fills them through a chained
 * builder. The builder creates its one identifier on construction, with the customer id already in
 * cuid. Each Add method hands a setter to With, which applies it to that identifier and returns
 * the builder. Of these identities, UserIdentifier.ToJsonString copies only cuid, af_id, fb_anid
 * and fb_cmt into the record that is sent.
 */
namespace Stonemark.LootwellPortal.Scripts.Api;

/// <summary>Every identity by which the reward service can know a player.</summary>
public abstract class UserIdentities
{
    public string cuid { get; set; } = "";

    public string lw_uid { get; set; } = "";

    public string af_id { get; set; } = "";

    public string FirebaseId { get; set; } = "";

    public string fb_anid { get; set; } = "";

    public string fb_cmt { get; set; } = "";

    public string idfa { get; set; } = "";

    public string idfv { get; set; } = "";

    public string mac { get; set; } = "";

    public string advertising_id { get; set; } = "";

    public string android_id { get; set; } = "";

    public string imei { get; set; } = "";

    /// <summary>
    /// Filled by AddOAID.
    /// </summary>
    public string aid { get; set; } = "";
}

/// <summary>Fills one set of identities in a chain of calls.</summary>
public abstract class UserIdentitiesBuilder<TIdentifier>(string customerId)
    where TIdentifier : UserIdentities, new()
{
    /// <summary>
    /// Lives as long as the builder and is changed in place, so a caller may ignore what an Add
    /// method returns and go on with its own reference.
    /// </summary>
    private readonly TIdentifier identifier = new() { cuid = customerId };

    public UserIdentitiesBuilder<TIdentifier> AddLwUid(string id) => With(user => user.lw_uid = id);

    public UserIdentitiesBuilder<TIdentifier> AddAppsFlyerId(string id) => With(user => user.af_id = id);

    public UserIdentitiesBuilder<TIdentifier> AddFirebaseId(string id) => With(user => user.FirebaseId = id);

    public UserIdentitiesBuilder<TIdentifier> AddFbAnid(string id) => With(user => user.fb_anid = id);

    public UserIdentitiesBuilder<TIdentifier> AddFbCmt(string token) => With(user => user.fb_cmt = token);

    public UserIdentitiesBuilder<TIdentifier> AddIdForAdvertisers(string id) => With(user => user.idfa = id);

    public UserIdentitiesBuilder<TIdentifier> AddIdForVendors(string id) => With(user => user.idfv = id);

    public UserIdentitiesBuilder<TIdentifier> AddMacAddress(string address) => With(user => user.mac = address);

    public UserIdentitiesBuilder<TIdentifier> AddGoogleAdvertisingId(string id) => With(user => user.advertising_id = id);

    public UserIdentitiesBuilder<TIdentifier> AddAndroidId(string id) => With(user => user.android_id = id);

    public UserIdentitiesBuilder<TIdentifier> AddIMEI(string id) => With(user => user.imei = id);

    public UserIdentitiesBuilder<TIdentifier> AddOAID(string id) => With(user => user.aid = id);

    /// <summary>The same object every time, so later additions show through it.</summary>
    public TIdentifier Build() => identifier;

    /// <summary>
    /// Applies the setter at once, so a second call for the same identity overwrites the first. The
    /// chain is typed as this base class, whose Build still returns the concrete TIdentifier.
    /// </summary>
    private UserIdentitiesBuilder<TIdentifier> With(Action<TIdentifier> add)
    {
        add(identifier);
        return this;
    }
}
