/*
 * Restarts the inherited count when a scene loads and sends it when one unloads, listening to the
 * scene events only while enabled.
 */
namespace Stonemark;

/// <summary>Reports, when a scene unloads, how long the player was in it.</summary>
public sealed class AnalyticSceneTime : AnalyticCounterTime
{
    private Scene? scene;

    public override void LogAnalyticEvent() => AnalyticsManager.LogEvent(
        typeName, [new AnalyticsParameterString("sceneName", scene?.Name), new AnalyticsParameterDouble("sceneTime", timeCount)]);

    protected override void InitNames()
    {
        // The inherited name is built from the object's name, so a scene called Menu gives
        // CounterTimeScene_Menu.
        SceneObject.Name = Scene.Current.Name;
        typeName = "CounterTimeScene";
    }

    protected override void OnEnabled()
    {
        Scene.Current.Loaded += HandleLoaded;
        Scene.Current.Unloaded += HandleUnloaded;
    }

    protected override void OnDisabled()
    {
        Scene.Current.Loaded -= HandleLoaded;
        Scene.Current.Unloaded -= HandleUnloaded;
    }

    private void HandleLoaded(Scene loaded) => timeCount = 0;

    private void HandleUnloaded(Scene unloaded)
    {
        // Stored before the report, which reads the scene's name from this field.
        scene = unloaded;
        LogAnalyticEvent();
    }
}
