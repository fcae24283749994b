namespace Halden.Client.Battle;

/// <summary>The object pool as the battle uses it: a missing pool or template is a fault, not something to work around.</summary>
public static class BattlePool
{
    public static ObjectPool Pool =>
        ObjectPool.instance.OrNull() ?? throw new InvalidOperationException("There is no object pool.");

    /// <summary>Grows a pool that has run dry, until the battle is cleaned up; its own extras would last for one use.</summary>
    public static SceneObject Pop(TYPE type, string name)
    {
        if (Pool.pools.GetValueOrDefault(name)?.Exists(static copy => copy != null && !copy.IsObjectUsing()) != true)
        {
            Pool.CreatePool(type, name, 1);
            Pool.SetUsedBattlePrefabNames(name);
        }
        return Pool.Pop(type, name)?.Object ?? throw new KeyNotFoundException($"The pool has no template '{name}'.");
    }

    /// <summary>Plays a pooled particle effect, which returns by itself.</summary>
    public static SceneObject Show(string effectName, Vector3 position)
    {
        var effect = Pop(TYPE.PARTICLE, effectName);
        effect.Position = position;
        return effect;
    }

    /// <summary>Gives back a shot or an effect; one that was made for a single use is destroyed.</summary>
    public static void Return(SceneObject used)
    {
        if (used == null) return;
        if (used.Get<PoolObject>() is { } entry && ObjectPool.instance != null) Pool.Push(entry);
        else used.Destroy();
    }
}
