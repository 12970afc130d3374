namespace Lootwell;

/// <summary>An older quest's presentation as it travels.</summary>
public class ConfigurationDTO
{
    public string description = "";
    public string image = "";
    public OnGo onGo = new();
    public string title = "";
    public string[] content = [];
    public int order;
}

/// <summary>What an older quest says to the player, and where it leads.</summary>
public sealed class Configuration : ConfigurationDTO
{
    public string Description => description;

    public string Image => image;

    public OnGo OnGo => onGo;

    public string Title => title;

    public string[] Content => content;

    public int Order => order;
}

/// <summary>An older quest's link as it travels.</summary>
public class OnGoDTO : Stonemark.LootwellPortal.Scripts.Api.OnGoDTO;

/// <summary>The link that takes the player to an older quest.</summary>
public sealed class OnGo : OnGoDTO
{
    public string Type => type;

    public string Href => href;
}
