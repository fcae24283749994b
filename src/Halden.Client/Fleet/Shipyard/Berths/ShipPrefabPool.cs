/*
 * Hands out new instances of ship templates found by exact name, or null when none matches,
 * through the pool created last.
 */
namespace Halden.Client;

/// <summary>A set of ship templates, by name.</summary>
public sealed class ShipPrefabPool : Behaviour
{
    public static ShipPrefabPool? instance;

    public SceneObject[] templates = [];

    public SceneObject? CreateShipObject(string name) => Array.Find(templates, template => template.Name == name)?.Instantiate();

    protected override void OnCreated() => instance = this;
}
