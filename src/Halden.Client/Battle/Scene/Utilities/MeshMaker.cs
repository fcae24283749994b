namespace Halden.Client.Battle;

/// <summary>Gives its object's renderer the flat shape of a range: a sector of a ring, or a strip, along +Z.</summary>
public sealed class MeshMaker : Behaviour
{
    public enum Mesh_Color { RED, GREEN, BLUE }

    public Material? matRed, matGreen, matBlue;

    /// <summary>The attribute is the degrees of a "circle", and the width of anything else.</summary>
    public void Create(string type, Vector3 startingPoint, float minRange, float maxRange, long attribute)
    {
        var mesh = new Mesh();
        if (type != "circle") Span(Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitX * (attribute / 2));
        else for (var i = 0; i < attribute; i++) Span(Direction(i), Direction(i + 1), Vector3.Zero);
        Object.Require<MeshRenderer>().Mesh = mesh;
        Get<BoxCollider>()?.Destroy();

        Vector3 Direction(int degree) => Quaternion.Euler(0, degree - attribute * 0.5f, 0).Rotate(Vector3.UnitZ);
        Vertex Corner(Vector3 offset) => new(startingPoint + offset, Color.White, normal: Vector3.UnitY);

        void Span(Vector3 left, Vector3 right, Vector3 halfWidth) => mesh.AddQuad(
            Corner(left * minRange - halfWidth), Corner(left * maxRange - halfWidth),
            Corner(right * maxRange + halfWidth), Corner(right * minRange + halfWidth));
    }

    public void ChangeMaterial(Mesh_Color color) => Object.Require<MeshRenderer>().SharedMaterial =
        color switch { Mesh_Color.GREEN => matGreen, Mesh_Color.RED => matRed, _ => matBlue };
}
