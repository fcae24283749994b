namespace Halden.Client;

/// <summary>A cell of a cluster, by axial column and row; rows count upwards from the middle one.</summary>
public readonly record struct HexMeshMakerData(int X, int Y, Vector3 Center);

/// <summary>Builds a hexagon of hexagonal cells, centred on the origin of the X-Z plane.</summary>
public static class HexMeshMaker
{
    /// <summary>Rows of pointy-top hexagons lie one and a half corner radii apart.</summary>
    const float RowDistance = 1.5f * HexMetrics.outerRadius;

    /// <summary>Clockwise from the top, any index taken round. Edge d, from corner d to the next, borders neighbour d.</summary>
    public static Vector3 Corner(int index) => HexMetrics.corners[(index % 6 + 6) % 6];

    /// <summary>The cells of a cluster with so many a side, from the top row down and from left to right.</summary>
    public static List<HexMeshMakerData> MakeHexaCenterList(int size)
    {
        List<HexMeshMakerData> cells = [];
        for (int y = size - 1; y > -size; y--)
            for (int x = Math.Max(-y, 0); x < 2 * size - 1 - Math.Max(y, 0); x++)
                cells.Add(new(x, y, new(2 * x + y - (2 * size - 2), 0, y * RowDistance)));
        return cells;
    }

    public static Mesh MakeMeshWith(int selCount, Mesh targetMesh)
    {
        targetMesh.Clear();
        foreach (var (_, _, centre) in MakeHexaCenterList(selCount))
            for (int c = 0; c < 6; c++) targetMesh.AddTriangle(Add(centre), Add(centre + Corner(c)), Add(centre + Corner(c + 1)));
        return targetMesh;

        int Add(Vector3 point) => targetMesh.Add(new(point, Color.White, new(point.X, point.Z), Vector3.UnitY));
    }

    /// <summary>A cell around each point, all in one mesh, the cells sharing nothing.</summary>
    public static Mesh MakeCellsMesh(IEnumerable<Vector3> centres, Mesh targetMesh)
    {
        targetMesh.Clear();
        foreach (var centre in centres)
        {
            int middle = Add(centre), first = Add(centre + Corner(0));
            for (int c = 1; c <= 6; c++) targetMesh.AddTriangle(middle, first + c - 1, c == 6 ? first : Add(centre + Corner(c)));
        }
        return targetMesh;

        int Add(Vector3 point) => targetMesh.Add(new(point, Color.White, new(point.X, point.Z), Vector3.UnitY));
    }

    /// <summary>
    /// The closed border of the tiles within a range, counter-clockwise from the top left cell's upper right corner.
    /// </summary>
    public static List<Vector3> Outline(int range)
    {
        List<Vector3> points = [];
        var centre = new Vector3(-range, 0, range * RowDistance);
        for (int side = 0; side < 6; side++)
            for (int cell = 0; cell < range; cell++)
            {
                // The cell at a side's start shows three edges, the others two.
                for (int corner = cell == 0 ? 1 : 0; corner >= -2; corner--) points.Add(centre + Corner(corner - side));
                centre += Corner(3 - side) + Corner(4 - side);
            }
        return points;
    }
}
