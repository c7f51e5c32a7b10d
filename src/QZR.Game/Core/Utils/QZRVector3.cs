namespace QZR.Core;

/// <summary>Three floats in the shape that configuration documents store.</summary>
public struct QZRVector3(float x, float y, float z)
{
    public float X = x;
    public float Y = y;
    public float Z = z;

    public QZRVector3(Vector3 vector) : this(vector.X, vector.Y, vector.Z)
    {
    }

    public readonly Vector3 ToVector3() => new(X, Y, Z);
}
