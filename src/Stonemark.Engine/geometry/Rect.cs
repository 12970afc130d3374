namespace Stonemark.Engine;

/// <summary>An upright rectangle, given by its lower left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public static Rect Unit => new(0, 0, 1, 1);

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => Min + (Size / 2);

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Shrink(Insets by) => new(X + by.Left, Y + by.Bottom, Width - by.Horizontal, Height - by.Vertical);

    /// <summary>The smallest upright rectangle around this one after it has been transformed.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        var across = new Vector2(matrix.M11, matrix.M12) * Width;
        var up = new Vector2(matrix.M21, matrix.M22) * Height;
        var size = Vector2.Abs(across) + Vector2.Abs(up);
        return new Rect(Vector2.Transform(Centre, matrix) - (size / 2), size);
    }
}

/// <summary>A distance inward from each edge of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all)
        : this(all, all, all, all)
    {
    }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
