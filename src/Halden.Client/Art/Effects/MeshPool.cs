/*
 * Finds the first template with exactly the given name and instantiates it, or returns null if
 * none matches.
 */
namespace Halden.Client;

/// <summary>Makes instances of mesh templates by name.</summary>
public sealed class MeshPool : Behaviour
{
    public static MeshPool instance;

    public List<SceneObject> meshes = [];

    public SceneObject? CreateMeshObject(string name) => meshes.Find(template => template.Name == name)?.Instantiate();

    protected override void OnCreated() => instance = this;
}
