/*
 * Adds up frame times and gives the total as a parameter or JSON under the inherited name; it
 * sends no event itself, which a subclass can change.
 */
using System.Text.Json.Nodes;

/// <summary>Counts the seconds for which it is enabled.</summary>
public class AnalyticCounterTime : AnalyticTrackable
{
    protected float timeCount;

    public override void LogAnalyticEvent()
    {
    }

    public override AnalyticsParameter ToAnalyticParameter() => new AnalyticsParameterDouble(Name, timeCount);

    public override JsonNode ToJson() => new JsonObject { [Name] = timeCount };

    protected override void InitNames() => typeName = "ACT";

    protected override void OnFrame() => timeCount += Time.DeltaTime;
}
