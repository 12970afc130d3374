using System.Text.Json.Nodes;

/// <summary>A component that counts something, named after its kind and its object.</summary>
public abstract class AnalyticTrackable : Component, IAnalyticTrackable
{
    /// <summary>The kind of counter, which is also the name of its event.</summary>
    protected string typeName = "";

    private string name = "";

    public new string Name
    {
        get => $"{typeName}_{(string.IsNullOrEmpty(name) ? SceneObject.Name : name)}";
        set => name = value;
    }

    public abstract void LogAnalyticEvent();

    public abstract AnalyticsParameter ToAnalyticParameter();

    public abstract JsonNode ToJson();

    protected abstract void InitNames();

    protected override void OnCreated() => InitNames();
}
