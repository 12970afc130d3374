using System.Text.Json.Nodes;

namespace Stonemark;

/// <summary>Reports each scene that loads.</summary>
public sealed class AnalyticSceneLoad : AnalyticTrackable
{
    private Scene? scene;

    public override void LogAnalyticEvent() =>
        AnalyticsManager.LogEvent(typeName, [new AnalyticsParameterString("sceneName", scene?.Name)]);

    public override AnalyticsParameter ToAnalyticParameter() => new AnalyticsParameterString(SceneObject.Name, scene?.Name);

    public override JsonNode ToJson() => new JsonObject { ["name"] = SceneObject.Name, ["scene"] = scene?.Name };

    protected override void InitNames() => typeName = "SceneLoad";

    protected override void OnEnabled() => Scene.Current.Loaded += HandleLoaded;

    protected override void OnDisabled() => Scene.Current.Loaded -= HandleLoaded;

    // A scene is loaded before the backend has had a frame to come up, so the report waits for it. A backend that
    // never comes up drops it, as it would any event.
    private void HandleLoaded(Scene loaded)
    {
        scene = loaded;
        StartRoutine(LogWhenHeard());
    }

    private IEnumerable<Wait> LogWhenHeard()
    {
        yield return Wait.Until(() => FirebaseManager.Instance?.FirebaseEnabled() ?? true);
        LogAnalyticEvent();
    }
}
