using System.Runtime.InteropServices;

namespace Halden.Engine;

/// <summary>A corner of a mesh. The lit shader makes it glow: by Uv2.X in the glow colour, by Uv2.Y in its own.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Color color, Vector2 uv = default, Vector3 normal = default, Vector2 uv2 = default)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public Vector2 Uv = uv;
    public Vector2 Uv2 = uv2;
    public Color Color = color;
}
