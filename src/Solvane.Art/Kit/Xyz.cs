namespace Solvane.Art;

/// <summary>A place or a size in tile units, written in models as a plain <c>(x, y, z)</c>.</summary>
public readonly record struct Xyz(double X, double Y, double Z)
{
    public Vector3 Vector => new((float)X, (float)Y, (float)Z);

    public static implicit operator Xyz((double X, double Y, double Z) value) => new(value.X, value.Y, value.Z);

    public static implicit operator Xyz(Vector3 value) => new(value.X, value.Y, value.Z);

    public static Xyz operator +(Xyz a, Xyz b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Xyz operator -(Xyz a, Xyz b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Xyz operator *(Xyz a, double factor) => new(a.X * factor, a.Y * factor, a.Z * factor);
}
