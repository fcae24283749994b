namespace Halden.Client;

/// <summary>The kinds of pooled templates, which also name the folders of their copies.</summary>
public enum TYPE
{
    BUILDING = 101, SHIP = 201, PROJECTILE = 301, PARTICLE = 401, WEAPON = 501, SHIP_COMPONENT = 601, MESH_PREFAB = 701,
}

/// <summary>A template registered with the pool under its own name.</summary>
public sealed record PoolPrefab(SceneObject gameObject, TYPE type = TYPE.BUILDING);

/// <summary>
/// Ready-made copies of templates, by name. A pool never grows by itself: demand beyond it is met by throw-away extras.
/// </summary>
public sealed class ObjectPool : Behaviour
{
    public static ObjectPool? instance;

    public PoolPrefab[]? prefabs;

    public readonly Dictionary<string, PoolPrefab> dicPrefabs = [];
    public readonly Dictionary<string, List<PoolObject>> pools = [];
    public readonly List<string> usedBattlePrefabNames = [];

    /// <summary>Adds copies of a registered template. Pools are found by name alone, here and below.</summary>
    public void CreatePool(TYPE type, string prefabName, long objectCount) =>
        Fill(GetPoolObjects(prefabName), Registered(type, prefabName), objectCount);

    public void CreatePool(TYPE type, SceneObject prefab, long objectCount)
    {
        var record = new PoolPrefab(prefab, type);
        dicPrefabs.TryAdd(prefab.Name, record);
        Fill(GetPoolObjects(prefab.Name), record, objectCount);
    }

    public PoolObject? Pop(TYPE type, string prefabName)
    {
        if (!pools.ContainsKey(prefabName)) CreatePool(type, prefabName, 1);
        var copy = pools[prefabName].Find(static copy => copy != null && !copy.IsObjectUsing())
            ?? CreateDisposableObject(prefabName);
        if (copy == null)
        {
            Log.Warning($"{type},{prefabName}");
            return null;
        }
        copy.SetObjectUsing(true);
        copy.Show();
        return copy;
    }

    public void Push(PoolObject poolObject)
    {
        poolObject.Hide();
        poolObject.SetObjectUsing(false);
        poolObject.ChangeParent(poolObject.GetBiologicalParent());
        poolObject.DetermineReuse();
    }

    public void SetDefaultScale()
    {
        foreach (var name in pools.Keys) SetDefaultScale(default, name);
    }

    public void SetDefaultScale(TYPE type, string prefabName)
    {
        foreach (var copy in pools.GetValueOrDefault(prefabName) ?? []) copy.OrNull()?.SetDefaultScale();
    }

    public void SetUsedBattlePrefabNames(string prefabName)
    {
        if (!usedBattlePrefabNames.Contains(prefabName)) usedBattlePrefabNames.Add(prefabName);
    }

    public void DestroyBattleSceneObjects()
    {
        foreach (var name in usedBattlePrefabNames)
        {
            if (!pools.Remove(name, out var copies)) continue;
            foreach (var copy in copies) copy.OrNull()?.Object.Destroy();
        }
    }

    protected override void OnCreated()
    {
        instance = this;
        if (prefabs == null) throw new InvalidOperationException("ObjectPool : prefabs is null");
        foreach (var prefab in prefabs) dicPrefabs.Add(prefab.gameObject.Name, prefab);
    }

    protected override void OnDestroyed() => instance = null;

    /// <summary>Ships and effects needn't be listed: their templates are built when they are first asked for.</summary>
    PoolPrefab Registered(TYPE type, string name)
    {
        if (!dicPrefabs.ContainsKey(name)
            && (Templates.Find(ResourceUtil.PATH_SHIP_PREFAB, name)
                ?? Templates.Find(ResourceUtil.PATH_VFX_EFFECT, name)) is { } found)
            dicPrefabs[name] = new(found, type);
        return dicPrefabs[name];
    }

    List<PoolObject> GetPoolObjects(string name) => pools.TryGetValue(name, out var copies) ? copies : pools[name] = [];

    SceneObject GetParent(string key) => Object.Find(key) ?? SceneObject.Spawn(key, Object);

    PoolObject? CreateDisposableObject(string name) =>
        dicPrefabs.TryGetValue(name, out var prefab) ? Instantiate(prefab, true) : null;

    void Fill(List<PoolObject> pool, PoolPrefab prefab, long count)
    {
        for (var i = 0; i < (int)count; i++) pool.Add(Instantiate(prefab, false));
    }

    PoolObject Instantiate(PoolPrefab prefab, bool disposable)
    {
        // Placed while still active, so that its behaviours are created now and not in the middle of a battle.
        var copy = prefab.gameObject.Instantiate();
        var pooled = copy.Get<PoolObject>();
        if (pooled == null)
        {
            pooled = copy.Add<PoolObject>();
            pooled.projectile = copy.Get<Battle.Projectile>();
        }
        copy.SetActive(false);
        pooled.SetBiologicalParent(GetParent(prefab.type.ToString()));
        if (disposable) pooled.SetDisposable();
        return pooled;
    }
}
