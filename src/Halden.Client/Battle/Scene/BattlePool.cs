namespace Halden.Client.Battle;

/// <summary>The object pool as the battle uses it: a missing pool or template is a fault, not something to work around.</summary>
public static class BattlePool
{
    public static ObjectPool Pool => ObjectPool.instance.OrNull() ?? throw new InvalidOperationException("There is no object pool.");

    public static SceneObject Pop(TYPE type, string name) =>
        Pool.Pop(type, name)?.Object ?? throw new KeyNotFoundException($"The pool has no template '{name}'.");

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
