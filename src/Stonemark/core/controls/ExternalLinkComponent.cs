namespace Stonemark;

/// <summary>Opens a web page and reports that it did.</summary>
public sealed class ExternalLinkComponent : BaseViewComponent
{
    public required string URL;
    public string? analyticsEventName;

    public void SetURL(string url) => URL = url;

    public void OpenURL()
    {
        Links.Open(URL);
        AnalyticsManager.LogEvent(analyticsEventName ?? "OpenExternalLink", "href", URL);
    }
}
