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

    private void HandleLoaded(Scene loaded)
    {
        scene = loaded;
        LogAnalyticEvent();
    }
}
