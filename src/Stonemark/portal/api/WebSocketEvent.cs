namespace Stonemark.LootwellPortal.Scripts.Api;

/// <summary>The data of one result of the realtime subscription.</summary>
public sealed class WebSocketEvent
{
    public Subscribe subscribe = new();
}

/// <summary>An update for one user. Its data is a <see cref="WebSocketQuest"/> as JSON text.</summary>
public sealed class Subscribe
{
    public string data = "";
    public string lwuid = "";
}

/// <summary>The whole list of quests or, when that is empty, one changed quest.</summary>
public sealed class WebSocketQuest
{
    public Quest? quest;
    public List<Quest> quests = [];
}
