namespace Stonemark.LootwellPortal.Scripts.Api;

/// <summary>The reply of "/init".</summary>
public sealed class InitResponse
{
    public InitResponseData data = new();
}

/// <summary>A session as the service issues it.</summary>
public class InitResponseData
{
    public string lw_uid = "";
    public string session_token = "";
}

/// <summary>The reply of "/catalogue/portal".</summary>
public sealed class CatalogueResponse
{
    public bool success;
    public List<Catalogue> data = [];
}

/// <summary>The reply of "/getQuests".</summary>
public sealed class QuestResponse
{
    public bool success;
    public string message = "";
    public List<Quest> data = [];
}

/// <summary>The reply of "/startQuest", "/cancel" and "/rewardCollected".</summary>
public class CollectResponse
{
    public bool success;
    public string message = "";
}
