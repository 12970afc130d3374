namespace Stonemark.LootwellPortal.Scripts.Api;

/// <summary>The identities that the game hands to the portal.</summary>
public sealed class UserIdentifier : UserIdentities
{
    /// <summary>The four identities that leave the device.</summary>
    public UserIdentifierDTO ToJsonString() => new() { cuid = cuid, af_id = af_id, fb_anid = fb_anid, fb_cmt = fb_cmt };

    /// <summary>Makes an identifier for a customer.</summary>
    public sealed class Builder(string customerId) : UserIdentitiesBuilder<UserIdentifier>(customerId);
}

/// <summary>The identities sent at "/init".</summary>
public class UserIdentifierDTO
{
    public string cuid = "";
    public string af_id = "";
    public string fb_anid = "";
    public string fb_cmt = "";
}
