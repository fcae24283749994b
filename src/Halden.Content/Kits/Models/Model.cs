namespace Halden.Content;

/// <summary>A corner of a model's triangle. Glow runs from 0 (lit by the scene) to 1 (shines by itself).</summary>
public readonly record struct Corner(Vector3 Position, Vector3 Normal, Color Color, float Glow = 0, Vector2 Uv = default);

/// <summary>An immutable heap of coloured triangles. Every operation gives a new model; <c>+</c> joins two.</summary>
public sealed partial class Model(Corner[] corners)
{
    public static readonly Model Empty = new([]);

    /// <summary>Three to a triangle, wound so that (b - a) × (c - a) points outward.</summary>
    public IReadOnlyList<Corner> Corners => corners;

    public int TriangleCount => corners.Length / 3;
    public Vector3 Min => corners.Select(c => c.Position).DefaultIfEmpty().Aggregate(Vector3.Min);
    public Vector3 Max => corners.Select(c => c.Position).DefaultIfEmpty().Aggregate(Vector3.Max);
    public Vector3 Size => Max - Min;

    public static Model operator +(Model a, Model b) => new([.. a.Corners, .. b.Corners]);

    public static Model Join(params IEnumerable<Model> parts) => new([.. parts.SelectMany(part => part.Corners)]);

    /// <summary>Joins the parts made for 0 to count - 1.</summary>
    public static Model Each(int count, Func<int, Model> part) => Join(Enumerable.Range(0, Math.Max(0, count)).Select(part));

    /// <summary>This model or nothing: for the pieces that a building gains with its level.</summary>
    public Model If(bool wanted) => wanted ? this : Empty;

    public Model At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Model At(Vector3 offset) => Map(c => c with { Position = c.Position + offset });

    public Model Up(float y) => At(0, y, 0);

    /// <summary>Turns about the origin, in degrees: roll about Z, then pitch about X, then yaw about Y.</summary>
    public Model Turn(float pitch = 0, float yaw = 0, float roll = 0) => Transform(Matrix4x4.CreateFromYawPitchRoll(
        float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll)));

    /// <summary>Lays an upright piece down, its top pointing forward (+Z).</summary>
    public Model Forward() => Turn(pitch: 90);

    /// <summary>Tilts an upright piece so that its top points along a direction.</summary>
    public Model Toward(Vector3 direction)
    {
        var up = Vector3.Normalize(direction);
        var right = Vector3.Normalize(Vector3.Cross(up, MathF.Abs(up.Z) < 0.99f ? Vector3.UnitZ : Vector3.UnitX));
        var forward = Vector3.Cross(right, up);
        return Transform(new(right.X, right.Y, right.Z, 0, up.X, up.Y, up.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1));
    }

    public Model Scale(float factor) => Scale(factor, factor, factor);

    public Model Scale(float x, float y, float z) => Transform(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Scales about the origin until the longest side has this length.</summary>
    public Model Fit(float length) => Scale(length / MathF.Max(Size.X, MathF.Max(Size.Y, Size.Z)));

    public Model Centred() => At(-(Min + Max) / 2);

    public Model Transform(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var moved = Map(c => c with
        {
            Position = Vector3.Transform(c.Position, matrix),
            Normal = Vector3.Normalize(Vector3.TransformNormal(c.Normal, forNormals)),
        });
        return matrix.GetDeterminant() < 0 ? moved.Rewound() : moved;
    }

    /// <summary>Adds the mirror image, left for right.</summary>
    public Model Mirror() => this + Scale(-1, 1, 1);

    public Model MirrorY() => this + Scale(1, -1, 1);

    public Model MirrorZ() => this + Scale(1, 1, -1);

    /// <summary>Copies around the Y axis, each pushed out along its own +Z.</summary>
    public Model Radial(int count, float radius = 0, float startYaw = 0) =>
        Each(count, i => At(0, 0, radius).Turn(yaw: startYaw + 360f * i / count));

    /// <summary>A row of copies, a step apart, centred on this one.</summary>
    public Model Row(int count, float x = 0, float y = 0, float z = 0) =>
        Each(count, i => At(new Vector3(x, y, z) * (i - (count - 1) / 2f)));

    /// <summary>Moves every corner freely; the faces become flat-shaded.</summary>
    public Model Bend(Func<Vector3, Vector3> move) => Map(c => c with { Position = move(c.Position) }).Flat();

    /// <summary>Turns the faces inward, as a sky or the inside of a dish needs.</summary>
    public Model InsideOut() => Map(c => c with { Normal = -c.Normal }).Rewound();

    public Model Map(Func<Corner, Corner> change) => new([.. corners.Select(change)]);

    Model Rewound() => new([.. corners.Reverse()]);

    Corner[] Triangle(int index) => corners[(index * 3)..(index * 3 + 3)];

    /// <summary>The outward normal of a triangle, as long as twice its area.</summary>
    Vector3 AreaNormal(int triangle)
    {
        var first = corners[triangle * 3].Position;
        return Vector3.Cross(corners[triangle * 3 + 1].Position - first, corners[triangle * 3 + 2].Position - first);
    }
}
