/*
 * Watches for presses in the frame loop, but only between the pointer's entering and leaving the
 * object. A press seen there raises the count and sends an event with the time, object and scene.
 * The count itself is not in that event; it is read through the parameter and JSON forms.
 */
using System.Text.Json.Nodes;

namespace Stonemark;

/// <summary>Reports each press made while the pointer is over its object.</summary>
public sealed class AnalyticCounterObjectClick : AnalyticTrackable, IPointerHoverHandler, IPointerPressHandler
{
    private int clickCount;
    private bool clickCountEnabled;

    /// <summary>
    /// The back button counts as a press too, so pressing it while the pointer is over the object
    /// also sends an event.
    /// </summary>
    public static bool DetectClick() => Pointer.WasPressed || Input.BackPressed;

    public void OnPointerEnter(PointerEvent pointer) => clickCountEnabled = true;

    public void OnPointerExit(PointerEvent pointer) => clickCountEnabled = false;

    public void OnPointerDown(PointerEvent pointer) => OnMouseDown();

    public void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>Counts a press on the object, without an event: the frame that sees the press sends one.</summary>
    public void OnMouseDown() => clickCount++;

    public override void LogAnalyticEvent() => AnalyticsManager.LogEvent(typeName,
    [
        CommonAnalyticsParameters.Timestamp(),
        new AnalyticsParameterString("objectName", SceneObject.Name),
        new AnalyticsParameterString("sceneName", Scene.Current.Name),
    ]);

    public override AnalyticsParameter ToAnalyticParameter() => new AnalyticsParameterInt(Name, clickCount);

    public override JsonNode ToJson() => new JsonObject { ["name"] = SceneObject.Name, ["clickCount"] = clickCount };

    /// <summary>
    /// Also leads the inherited name: an object called Shop with no name set reports as
    /// CounterObjectClick_Shop.
    /// </summary>
    protected override void InitNames() => typeName = "CounterObjectClick";

    protected override void OnFrame()
    {
        if (clickCountEnabled && DetectClick())
        {
            clickCount++;
            LogAnalyticEvent();
        }
    }
}
