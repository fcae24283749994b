using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>The overview's sector lines, and the glow along the map's border that fades with them.</summary>
public sealed class UniverseGridMaster : Behaviour
{
    const float StepSeconds = 0.033f, CloseEnough = 0.01f;

    public SceneObject UniverseGrid;
    public EffectBase GridOutskirt;
    public EffectBase[] OutskirtAurora = [];

    // Strengths: the least in x, the greatest in y.
    Vector2 outskirtStrength, auroraStrength;
    [Transient] Job? tweenHolder;

    public static SceneObject Build(SceneObject grid, (Vector2 Min, Vector2 Max) bounds)
    {
        var master = new UniverseGridMaster
        {
            UniverseGrid = grid,
            GridOutskirt = Border(bounds, new(3, 0, 3), GalaxyLooks.Own.WithAlpha(0.3f)),
            OutskirtAurora = [Border(bounds, new(0, 5, 0), Theme.Alien.WithAlpha(0.2f))],
        };
        return new SceneObject("Outskirt").With(master.GridOutskirt.Object, master.OutskirtAurora[0].Object).With(master);
    }

    public void ToggleUniverseGrid(bool toggle)
    {
        UniverseGrid.Require<MeshRenderer>().Enabled = toggle;
        tweenHolder?.Stop();
        tweenHolder = StartJob(StartColorTween(toggle));
    }

    protected override void OnCreated()
    {
        (outskirtStrength, auroraStrength) = (Strength(GridOutskirt), Strength(OutskirtAurora[0]));
        ToggleUniverseGrid(true);
    }

    static Vector2 Strength(EffectBase effect) => new(effect.m_minColorStrength, effect.m_maxColorStrength);

    /// <summary>A band along the map's edges, where its tiles end, that fades outwards or upwards.</summary>
    static EffectBase Border((Vector2 Min, Vector2 Max) bounds, Vector3 reach, Color color)
    {
        Vector3[] outwards = [new(-1, 1, 1), new(1, 1, 1), new(1, 1, -1), new(-1, 1, -1)];
        var mesh = new Mesh { Name = "Border" };
        for (int i = 0; i < outwards.Length; i++)
        {
            var (from, to) = (outwards[i], outwards[(i + 1) % outwards.Length]);
            mesh.AddQuad(new Vertex(Corner(from), color), new(Corner(to), color),
                new(Corner(to) + to * reach, color.WithAlpha(0)), new(Corner(from) + from * reach, color.WithAlpha(0)));
        }
        return GalaxyLooks.Part("Border", mesh, new(Shader.Additive)).Add(new EffectBase
        {
            m_lookAtCamera = false, m_loopingMode = TimedEffect.Style.Loop, m_animationDuration = 4,
            m_minColorStrength = 0.7f, m_maxColorStrength = 1, m_colorStrengthCurve = new(new(0, 0), new(0.5f, 1), new(1, 0)),
        });

        Vector3 Corner(Vector3 side) =>
            new(side.X < 0 ? bounds.Min.X : bounds.Max.X, 0, side.Z > 0 ? bounds.Max.Y : bounds.Min.Y);
    }

    IEnumerable<Wait> StartColorTween(bool toggle)
    {
        var (outskirt, aurora) = toggle ? (outskirtStrength, auroraStrength) : (new(0.35f, 0.4f), Vector2.Zero);
        while ((GridOutskirt.m_minColorStrength - outskirt.X) * (toggle ? 1 : -1) > CloseEnough)
        {
            Approach(toggle ? 0.1f : 0.5f);
            yield return Wait.Seconds(StepSeconds);
        }
        Approach(1);

        void Approach(float share)
        {
            foreach (var effect in OutskirtAurora.Append(GridOutskirt))
            {
                var next = Vector2.Lerp(Strength(effect), effect == GridOutskirt ? outskirt : aurora, share);
                (effect.m_minColorStrength, effect.m_maxColorStrength) = (next.X, next.Y);
            }
        }
    }
}
