namespace Stonemark.Scenes;

/// <summary>Each time it is switched on, throws its child pictures outwards once; they turn, sink and dwindle away.</summary>
public sealed class Sparkles : Component
{
    private const float Seconds = 1.1f;
    private const float TurnDegrees = 200;

    // Successive multiples of this angle spread evenly round a circle, however many there are.
    private const float GoldenAngle = 2.39996f;

    private float age;

    /// <summary>How far the furthest flies, across and upward, in canvas units.</summary>
    public required Vector2 Reach { get; init; }

    /// <summary>An effect of so many sparks in colours taken by turns.</summary>
    public static SceneObject Burst(string name, int count, Vector2 reach, params Color[] colours) =>
        Element(name).Floating().With(new Sparkles { Reach = reach }).WithChildren(
            [.. Enumerable.Range(0, count).Select(i => Icon("sparkle", 34 + (14 * (i % 4))).Tinted(colours[i % colours.Length]))]);

    protected override void OnEnabled() => Pose(age = 0);

    protected override void OnFrame()
    {
        if (age < Seconds)
        {
            age += Time.DeltaTime;
            Pose(Math.Min(1, age / Seconds));
        }
    }

    private void Pose(float progress)
    {
        var sparks = SceneObject.Children;
        var fall = new Vector2(0, -0.25f * progress * progress);
        for (var i = 0; i < sparks.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(i * GoldenAngle);
            var distance = MathF.Sqrt((i + 1f) / sparks.Length) * Ease.OutCubic.Evaluate(progress);
            var spark = sparks[i].RectTransform;
            spark.AnchoredPosition = Reach * ((distance * new Vector2(cos, sin)) + fall);
            spark.LocalRotation = TurnDegrees * progress * cos;
            spark.LocalScale = new Vector2(MathF.Sin(MathF.PI * MathF.Sqrt(progress)));
            sparks[i].SetActive(progress < 1);
        }
    }
}
