using System.Collections.Immutable;

namespace Halden.Shared;

/// <summary>The shape of one pointy-top hexagon on the X-Z plane.</summary>
public static class HexMetrics
{
    public const float innerRadius = 1f;
    public const float outerRadius = 1.1547005f;

    /// <summary>Clockwise from the top; the first is repeated, so that corners c and c + 1 bound edge c.</summary>
    public static readonly ImmutableArray<Vector3> corners =
    [
        new(0, 0, outerRadius), new(innerRadius, 0, outerRadius / 2), new(innerRadius, 0, -outerRadius / 2),
        new(0, 0, -outerRadius), new(-innerRadius, 0, -outerRadius / 2), new(-innerRadius, 0, outerRadius / 2),
        new(0, 0, outerRadius),
    ];
}
