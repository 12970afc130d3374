namespace Lootwell;

/// <summary>The body of an older "/init".</summary>
public sealed class InitRequest
{
    public string api_key = "";
    public UserIdentifierDTO identities = new();
}

/// <summary>The reply of an older "/init".</summary>
public sealed class InitResponse
{
    public InitResponseData data = new();
}

/// <summary>An older session.</summary>
public sealed class InitResponseData : Stonemark.LootwellPortal.Scripts.Api.InitResponseData;

/// <summary>Asks for a user's quests.</summary>
public sealed class QuestRequest : Stonemark.LootwellPortal.Scripts.Api.QuestRequest;

/// <summary>Starts a quest.</summary>
public sealed class StartRequest : Stonemark.LootwellPortal.Scripts.Api.StartRequest;

/// <summary>Claims a quest's reward.</summary>
public sealed class CollectRequest : Stonemark.LootwellPortal.Scripts.Api.CollectRequest;

/// <summary>The reply to a start or a claim.</summary>
public sealed class CollectResponse : Stonemark.LootwellPortal.Scripts.Api.CollectResponse;

/// <summary>A user's quests, in their older form.</summary>
public sealed class QuestResponse
{
    public bool success;
    public string message = "";
    public List<Quest> data = [];
}
