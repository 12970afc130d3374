namespace Stonemark.Engine;

/// <summary>Slides its rectangle, on cue, to the resting place that it had when it was created.</summary>
public sealed class MoveTween : Component
{
    private Vector2 restingPlace;

    public float Seconds { get; set; } = 0.4f;

    public Ease Ease { get; init; } = Ease.OutCubic;

    /// <summary>How far from rest it sets out, in widths and heights of the canvas. By default it starts where it is.</summary>
    public Vector2? StartOffset { get; init; }

    /// <summary>Stops, and waits where it sets out from.</summary>
    public void Rewind(RectTransform canvas)
    {
        this.RectTransform.KillTweens();
        if (StartOffset is { } offset)
        {
            this.RectTransform.AnchoredPosition = restingPlace + (offset * canvas.Size);
        }
    }

    public void Play(RectTransform canvas)
    {
        Rewind(canvas);
        this.RectTransform.AnchoredMoveTo(restingPlace, Seconds).Eased(Ease);
    }

    protected override void OnCreated() => restingPlace = this.RectTransform.AnchoredPosition;
}
