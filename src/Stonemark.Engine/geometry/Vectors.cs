namespace Stonemark.Engine;

/// <summary>Steps between the plane and the space with depth.</summary>
public static class Vectors
{
    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);
    }

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);
}
