namespace Stonemark.Engine;

/// <summary>How one piece of a rig differs from the way it is drawn.</summary>
/// <param name="Offset">In art units.</param>
/// <param name="Rotation">Degrees anticlockwise about the piece's pivot.</param>
internal readonly record struct Pose(Vector2 Offset, float Rotation, Vector2 Scale, float Alpha)
{
    public static Pose Rest => new(Vector2.Zero, 0, Vector2.One, 1);

    public static Pose Lerp(Pose from, Pose to, float amount) => new(
        Vector2.Lerp(from.Offset, to.Offset, amount),
        float.Lerp(from.Rotation, to.Rotation, amount),
        Vector2.Lerp(from.Scale, to.Scale, amount),
        float.Lerp(from.Alpha, to.Alpha, amount));

    /// <summary>From the piece's space to that of its parent, in which its pivot rests at <paramref name="joint"/>.</summary>
    public Matrix3x2 ToParent(Vector2 joint)
    {
        var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
        var position = joint + Offset;
        return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, position.X, position.Y);
    }
}
