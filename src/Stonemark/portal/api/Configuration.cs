namespace Stonemark.LootwellPortal.Scripts.Api;

/// <summary>A quest's presentation as it travels.</summary>
public class ConfigurationDTO
{
    public string description = "";
    public string image = "";
    public OnGo onGo = new();
    public string title = "";
    public string acquisitionName = "";
    public string[] content = [];
    public int order;
}

/// <summary>What a quest says to the player, and where it leads.</summary>
public sealed class Configuration : ConfigurationDTO
{
    public string Description => description;

    /// <summary>The campaign's name, for analytics.</summary>
    public string AcquisitionName => acquisitionName;

    public string Image => image;

    public OnGo OnGo => onGo;

    public string Title => title;

    public string[] Content => content;

    public int Order => order;
}

/// <summary>A quest's link as it travels.</summary>
public class OnGoDTO
{
    public string type = "";
    public string href = "";
}

/// <summary>The link that takes the player to a quest.</summary>
public sealed class OnGo : OnGoDTO
{
    public string Type => type;

    public string Href => href;
}
