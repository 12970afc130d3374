namespace Stonemark.Engine;

/// <summary>
/// Throws a burst of sprites outwards, which turn, sink and dwindle away. A particle's place follows from its number and
/// the burst's age, so nothing is stored for it and no dice are thrown. Lengths are in the units of the emitter's object.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    // Successive multiples of this angle spread evenly round a circle, however many there are.
    private const float GoldenAngle = 2.39996f;
    private const int SizeSteps = 4;
    private const float TurnDegrees = 200;
    private const float FallShareOfReach = 0.25f;

    private float age;

    public required Sprite Sprite { get; init; }

    public required int Count { get; init; }

    /// <summary>How far the furthest flies, across and upward.</summary>
    public required Vector2 Reach { get; init; }

    public required float MinSize { get; init; }

    public required float MaxSize { get; init; }

    /// <summary>Taken by turns.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public float Seconds { get; init; } = 1.1f;

    public bool PlaysWhenEnabled { get; init; }

    public bool IsPlaying { get; private set; }

    /// <summary>Starts a burst, in place of one that is still flying.</summary>
    public void Play() => (IsPlaying, age) = (true, 0);

    protected internal override void Draw(DrawList list)
    {
        if (!IsPlaying)
        {
            return;
        }

        var progress = age / Seconds;
        var spread = Ease.OutCubic.Evaluate(progress);
        var fall = new Vector2(0, -FallShareOfReach * progress * progress);
        var swell = MathF.Sin(MathF.PI * MathF.Sqrt(progress));
        for (var i = 0; i < Count; i++)
        {
            var (sin, cos) = MathF.SinCos(i * GoldenAngle);
            var distance = MathF.Sqrt((i + 1f) / Count) * spread;
            var size = Sprite.Size / Sprite.Size.X * float.Lerp(MinSize, MaxSize, i % SizeSteps / (SizeSteps - 1f));
            var toWorld = Matrix3x2.CreateScale(swell)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(TurnDegrees * progress * cos))
                * Matrix3x2.CreateTranslation(Reach * ((distance * new Vector2(cos, sin)) + fall))
                * Transform.LocalToWorld;
            list.AddSprite(Sprite, Rect.Unit, new Rect(-size / 2, size), toWorld, Colors[i % Colors.Count]);
        }
    }

    protected override void OnEnabled() => (IsPlaying, age) = (PlaysWhenEnabled, 0);

    protected override void OnFrame()
    {
        if (IsPlaying)
        {
            age += Time.DeltaTime;
            IsPlaying = age < Seconds;
        }
    }
}
