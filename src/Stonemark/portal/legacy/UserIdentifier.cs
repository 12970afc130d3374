using Stonemark.LootwellPortal.Scripts.Api;

namespace Lootwell;

/// <summary>The identities that the older client is given.</summary>
public sealed class UserIdentifier : UserIdentities
{
    public UserIdentifierDTO ToJsonString() =>
        new() { cuid = cuid, af_id = af_id, fb_anid = fb_anid, fb_cmt = fb_cmt, idfa = idfa, advertising_id = advertising_id };

    /// <summary>Makes an identifier for a customer.</summary>
    public sealed class Builder(string customerId) : UserIdentitiesBuilder<UserIdentifier>(customerId);
}

/// <summary>The identities of an older "/init", which also carried the advertising ids.</summary>
public sealed class UserIdentifierDTO : Stonemark.LootwellPortal.Scripts.Api.UserIdentifierDTO
{
    public string idfa = "";
    public string advertising_id = "";
}
