namespace Stonemark.Engine;

/// <summary>Pops its object, on cue, from another scale to its full size.</summary>
public sealed class ScaleTween : Component
{
    public required float StartScale { get; init; }

    public float Seconds { get; init; } = 0.45f;

    public void Play()
    {
        Transform.KillTweens();
        Transform.ScaleTo(1, Seconds).From(StartScale).Eased(Ease.OutBack);
    }
}
