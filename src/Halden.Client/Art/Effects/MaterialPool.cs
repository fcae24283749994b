/*
 * Copies a template on the first request for a key and returns that same copy afterwards. Ordinary
 * and strategic view materials have separate templates and copies, both served by `Take`. Changing
 * a returned material therefore shows on all that share its key, while the template stays as it
 * was.
 */
namespace Halden.Client;

/// <summary>Hands out copies of named materials, so that all ships that ask with the same key share one.</summary>
public sealed class MaterialPool : Behaviour
{
    public static MaterialPool instance;

    public List<Material> materials = [], strategicViewMaterials = [];

    [Transient] readonly Dictionary<string, Material> matInstances = [], strategicViewMaterialInstances = [];

    public Material? GetMaterial(string name, string additionalKey = "")
    {
        var material = Take(materials, matInstances, name, additionalKey);
        if (material == null) Log.Warning($"The pool has no material '{name}' (key '{additionalKey}').");
        return material;
    }

    public Material? GetStrategicViewMaterial(string name, string additionalKey = "") =>
        Take(strategicViewMaterials, strategicViewMaterialInstances, name, additionalKey);

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        matInstances.Clear();
        strategicViewMaterialInstances.Clear();
    }

    static Material? Take(List<Material> templates, Dictionary<string, Material> copies, string name, string additionalKey)
    {
        // The name 'Hull' with the key '7' is stored as 'Hull7'.
        var key = name + additionalKey;
        if (copies.TryGetValue(key, out var known)) return known;
        // A miss is not stored, so a template added later can still be found.
        if (templates.Find(template => template.Name == name)?.Copy() is not { } copy) return null;
        copy.Name = key;
        return copies[key] = copy;
    }
}
