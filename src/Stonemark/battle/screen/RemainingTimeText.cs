namespace Stonemark;

/// <summary>How long a booster still runs, such as "1m 30s". Its object is only there while the booster runs.</summary>
public sealed class RemainingTimeText : Component
{
    private const int SecondsPerMinute = 60;

    public required Label label;

    private int? shownSeconds;

    /// <summary>Called on every tick, so the text is only made anew when its second changes.</summary>
    public void Show(GameplayBoosterData? booster)
    {
        SceneObject.SetActive(booster is { IsActive: true });
        if (booster is { IsActive: true } && (int)booster.RemainingDuration is var seconds && seconds != shownSeconds)
        {
            shownSeconds = seconds;
            label.Text = $"{seconds / SecondsPerMinute}m {seconds % SecondsPerMinute}s";
        }
    }
}
