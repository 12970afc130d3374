namespace Stonemark.LootwellPortal.Scripts.Api;

/// <summary>One reward that the portal offers: a tile of its shop.</summary>
public sealed class Catalogue
{
    public string catalogueIcon = "";
    public CatalogueConfig catalogueConfig = new();
    public string appId = "";
    public string id = "";
    public string catalogueName = "";

    public Sprite? cachedIcon { get; set; }
}

/// <summary>What a catalogue pays: an id of the game's reward-id table, and the amount to show.</summary>
public sealed class CatalogueConfig
{
    public string id = "";
    public int amount;
}
