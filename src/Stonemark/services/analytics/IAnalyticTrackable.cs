using System.Text.Json.Nodes;

/// <summary>Something in the scene that counts for analytics.</summary>
public interface IAnalyticTrackable
{
    string Name { get; set; }

    void LogAnalyticEvent();

    AnalyticsParameter ToAnalyticParameter();

    JsonNode ToJson();
}
