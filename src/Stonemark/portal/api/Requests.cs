namespace Stonemark.LootwellPortal.Scripts.Api;

/// <summary>The body of "/init".</summary>
public sealed class InitRequest
{
    public string api_key = "";
    public UserIdentifierDTO identities = new();
}

/// <summary>The body of "/getQuests".</summary>
public class QuestRequest
{
    public string lw_uid = "";
}

/// <summary>The body of "/startQuest".</summary>
public class StartRequest
{
    public string lwUid = "";
    public string questId = "";
}

/// <summary>The body of "/cancel".</summary>
public sealed class CancelRequest
{
    public string lwUid = "";
    public string questId = "";
    public string status = "";
}

/// <summary>The body of "/rewardCollected".</summary>
public class CollectRequest
{
    public string lw_uid = "";
    public string quest_id = "";
}
