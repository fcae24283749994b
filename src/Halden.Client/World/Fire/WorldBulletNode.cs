namespace Halden.Client;

/// <summary>The muzzles and hit points of a model. The node enabled last serves the launcher above it.</summary>
public sealed class WorldBulletNode : Behaviour
{
    const int MostAncestors = 4;

    /// <summary>MAX picks gun, beam or missile for each attack.</summary>
    public WorldUtil.BulletType bulletType = WorldUtil.BulletType.MAX;

    public List<SceneObject> bulletPoint = [], hitPoint = [];

    public static SceneObject Of(IEnumerable<Vector3> muzzles, IEnumerable<Vector3> hits)
    {
        var node = new WorldBulletNode
        {
            bulletPoint = [.. muzzles.Select(place => new SceneObject("Muzzle").At(place))],
            hitPoint = [.. hits.Select(place => new SceneObject("Hit").At(place))],
        };
        return new SceneObject("Guns").With(node).With(node.bulletPoint).With(node.hitPoint);
    }

    /// <summary>A node for something round that lies within a reach of a point.</summary>
    public static SceneObject Around(Vector3 centre, float reach) => Of([centre],
        [.. Enumerable.Range(0, 5).Select(i => centre + reach * new Vector3(MathF.Sin(i * 1.26f), 0.2f, MathF.Cos(i * 1.26f)))]);

    protected override void OnEnabled()
    {
        var holder = Object;
        for (int up = 0; up < MostAncestors && holder?.Get<WorldBulletLaunch>() == null; up++) holder = holder?.Parent;
        holder?.Get<WorldBulletLaunch>()?.SetActiveBulletNode(this);
    }
}
