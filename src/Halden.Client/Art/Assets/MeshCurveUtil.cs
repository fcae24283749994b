namespace Halden.Client.Artkit;

/// <summary>
/// Bends a flat mesh onto a sphere: distance from the axis becomes an arc, and height is kept above the surface.
/// </summary>
public class MeshCurveUtil
{
    public SceneObject Target;

    /// <summary>Its local position is the sphere's centre.</summary>
    public SceneObject AxisTransform;

    public float Radius;
    public Vector3 centerDirection = -Vector3.UnitY;
    public Vector3[] oldVertices = [], newVertices = [];

    /// <summary>The target's private copy; the mesh that it shared is never changed.</summary>
    public Mesh? mesh;

    public void Curve()
    {
        if (Radius is 0 or float.NaN) return;
        if (oldVertices.Length == 0)
        {
            if (Target.Get<MeshRenderer>()?.Mesh is not { } shared)
            {
                Log.Info("A mesh must be attached to this object for SphereDistor to work.");
                return;
            }
            mesh = shared.Copy();
            SetBaseVertices();
        }
        newVertices = Array.ConvertAll(oldVertices, vertex => Target.ToLocal(OnSphere(Target.ToWorld(vertex))));
        SetVertices(newVertices);
        ApplyMesh();
    }

    public void ApplyMesh() => Target.Get<MeshRenderer>()?.Mesh = mesh;

    /// <summary>Moves the target to the middle of its vertices, which stay where they are in the world.</summary>
    public void CenterAndFinish()
    {
        if (Positions() is { Length: > 0 } positions)
        {
            var mean = positions.Aggregate(Vector3.Add) / positions.Length;
            SetVertices(Array.ConvertAll(positions, position => position - mean));
            ApplyMesh();
            Target.Position = Target.ToWorld(mean);
        }
        Finish();
    }

    public void SetBaseVertices() => oldVertices = Positions();
    public void Reset() => SetVertices(oldVertices);
    public void RecalculateNormals() => mesh?.RecalculateNormals();

    /// <summary>The next curve starts from the target's mesh as it is then.</summary>
    public void Finish() => oldVertices = [];

    Vector3 OnSphere(Vector3 point)
    {
        var (centre, up) = (AxisTransform.LocalPosition, -centerDirection.Normalized);
        var height = Vector3.Dot(point - centre, up);
        var outwards = point - centre - up * height;
        var (sin, cos) = MathF.SinCos(outwards.Length() / Radius);
        return centre + (outwards.Normalized * sin + up * cos) * (Radius + height);
    }

    Vector3[] Positions() => mesh is null ? [] : Array.ConvertAll(mesh.Vertices.ToArray(), vertex => vertex.Position);

    void SetVertices(Vector3[] positions)
    {
        if (mesh is null) return;
        var vertices = mesh.EditVertices();
        for (var i = 0; i < positions.Length; i++) vertices[i].Position = positions[i];
    }
}
