namespace Stonemark;

/// <summary>Reports that the player quit.</summary>
public sealed class AnalyticExitGame : Component
{
    protected override void OnQuit() => AnalyticsManager.LogEvent("ApplicationQuit");
}
