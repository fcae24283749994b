namespace Halden.Engine;

/// <summary>
/// Hands out copies of templates and keeps the returned ones, inactive below its own object, for the next time.
/// </summary>
public sealed class SpawnPool : Behaviour
{
    static readonly Dictionary<string, SpawnPool> pools = [];

    /// <summary>What <see cref="Find"/> knows the pool by; the object's name when empty.</summary>
    public string PoolName = "";

    public List<PooledTemplate> Templates = [];

    [Transient] readonly Dictionary<SceneObject, Stack<SceneObject>> spare = [];
    [Transient] readonly Dictionary<SceneObject, SceneObject> templateOfSpawned = [];

    public int SpawnedCount => templateOfSpawned.Count;

    public static SpawnPool? Find(string poolName) => pools.GetValueOrDefault(poolName).OrNull();

    /// <summary>Registers a template under its name, with the number of copies to make when the pool is created.</summary>
    public SpawnPool Add(SceneObject template, int preload = 0)
    {
        Templates.Add(new(template, preload));
        return this;
    }

    public SceneObject? Template(string name) => Templates.Find(entry => entry.Template.Name == name).Template;

    /// <summary>Null when no template has that name.</summary>
    public SceneObject? Spawn(string templateName) => Template(templateName) is { } template ? Spawn(template) : null;

    /// <summary>An active copy, posed like its template below the pool's object.</summary>
    public SceneObject Spawn(SceneObject template)
    {
        var copy = Take(template);
        (copy.LocalPosition, copy.LocalRotation) = (template.LocalPosition, template.LocalRotation);
        copy.SetActive(true);
        return copy;
    }

    public SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation)
    {
        var copy = Take(template);
        (copy.Position, copy.Rotation) = (position, rotation);
        copy.SetActive(true);
        return copy;
    }

    public bool IsSpawned(SceneObject copy) => templateOfSpawned.ContainsKey(copy);

    /// <summary>Takes a copy back; one that isn't out from this pool is ignored.</summary>
    public void Despawn(SceneObject copy)
    {
        if (!templateOfSpawned.Remove(copy, out var template) || copy == null) return;
        copy.SetActive(false);
        copy.SetParent(Object, keepWorldPose: false);
        Spare(template).Push(copy);
    }

    public void DespawnAll()
    {
        foreach (var copy in templateOfSpawned.Keys.ToArray()) Despawn(copy);
    }

    protected override void OnCreated()
    {
        pools[PoolName == "" ? Object.Name : PoolName] = this;
        foreach (var (template, preload) in Templates)
            for (var i = 0; i < preload; i++) Spare(template).Push(Make(template));
    }

    SceneObject Take(SceneObject template)
    {
        var waiting = Spare(template);
        SceneObject? copy = null;
        // The pool's owner may have destroyed copies that were lying here.
        while (copy == null) copy = waiting.Count > 0 ? waiting.Pop() : Make(template);
        templateOfSpawned[copy] = template;
        return copy;
    }

    SceneObject Make(SceneObject template)
    {
        var copy = template.Copy();
        copy.SetActive(false);
        copy.SetParent(Object, keepWorldPose: false);
        return copy;
    }

    Stack<SceneObject> Spare(SceneObject template) =>
        spare.TryGetValue(template, out var waiting) ? waiting : spare[template] = [];
}

/// <summary>A template of a <see cref="SpawnPool"/> and how many copies of it are made beforehand.</summary>
public readonly record struct PooledTemplate(SceneObject Template, int Preload);
