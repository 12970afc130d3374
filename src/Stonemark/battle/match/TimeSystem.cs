namespace Stonemark;

/// <summary>The battle's clock.</summary>
public sealed class TimeSystem : BaseComponentSystem
{
    public bool IsPlaying { get; set; }

    public bool IsPaused { get; set; }
}
