namespace Halden.Engine;

/// <summary>A rectangle on the XY plane of <paramref name="Space"/> that fades out over its last units of softness.</summary>
public readonly record struct ClipArea(Matrix4x4 Space, Rect Area, Vector2 Softness = default);

/// <summary>One request to draw triangles.</summary>
public struct DrawItem(Mesh mesh, Material material, in Matrix4x4 world)
{
    public Mesh Mesh = mesh;
    public Material Material = material;
    public Matrix4x4 World = world;
    public int FirstIndex;
    public int IndexCount = mesh.Indices.Length;

    /// <summary>Multiplies the vertex colours. Items that differ only in this and their place share a draw call.</summary>
    public Color Tint = Color.White;

    /// <summary>Stands in for the material's main texture.</summary>
    public Texture? Texture;

    public PropertyBlock? Properties;
    public int Queue = material.Queue;

    /// <summary>Orders the items of one queue, before their distance does.</summary>
    public int Order;

    /// <summary>For widgets: drawn last in its queue and order, and among equally distant ones as submitted.</summary>
    public bool InSequence;

    /// <summary>The point whose distance from the camera sorts the item.</summary>
    public Vector3 Centre = world.Translation;

    /// <summary>From <see cref="DrawList.AddClip"/>; 0 is none.</summary>
    public int Clip;

    /// <summary>Null where the shader's own default holds.</summary>
    public readonly Vector4? GetVector(PropertyId name) =>
        (Properties is not null && Properties.TryGetVector(name, out var value))
        || Material.Properties.TryGetVector(name, out value)
            ? value
            : null;

    public readonly Texture? GetTexture(PropertyId name) =>
        (name == PropertyId.MainTex ? Texture : null) ?? Properties?.GetTexture(name) ?? Material.GetTexture(name);
}

/// <summary>What tells the copies of one draw call apart: the columns of a world matrix, and a tint.</summary>
public readonly record struct Instance(Vector4 X, Vector4 Y, Vector4 Z, Color Tint);

/// <summary>One draw call: an item, repeated for a run of the list's instances.</summary>
public struct DrawCall(in DrawItem item, int firstInstance, bool mirrored)
{
    public DrawItem Item = item;
    public int FirstInstance = firstInstance;
    public int InstanceCount = 1;

    /// <summary>A negative scale has turned the triangles inside out.</summary>
    public bool Mirrored = mirrored;
}

/// <summary>A clip area as one camera sees it: its box on the screen, and rows that take world points to -1..1.</summary>
public readonly record struct ScreenClip(PixelArea Box, Vector4 RowX, Vector4 RowY, Vector2 Sharpness, bool IsSoft);
