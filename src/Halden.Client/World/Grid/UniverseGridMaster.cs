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
            GridOutskirt = Border(bounds, outwards: 3, upwards: 0, GalaxyLooks.Own.WithAlpha(0.3f)),
            OutskirtAurora = [Border(bounds, outwards: 0, upwards: 5, Theme.Alien.WithAlpha(0.2f))],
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

    /// <summary>
    /// A band along the map's edges, where its tiles end, that fades outwards or upwards. A band that reaches outwards
    /// turns each corner in a quarter circle, as a glow that fades with the distance from the map does, rather than meet
    /// itself in a crease there. One that rises, a curtain, fades where it is seen edgewise and towards each corner, where
    /// the wall ahead ended whole beside the one seen edgewise, in an upright seam.
    /// </summary>
    static EffectBase Border((Vector2 Min, Vector2 Max) bounds, float outwards, float upwards, Color color)
    {
        const int ArcSteps = 8;
        const float CornerFade = 4;
        Vector3[] corners = [Corner(-1, 1), Corner(1, 1), Corner(1, -1), Corner(-1, -1)];
        // Away from the map across each edge, the edge from each corner to the next.
        Vector3[] across = [Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX];
        var clear = color.WithAlpha(0);
        var mesh = new Mesh { Name = "Border" };
        for (int i = 0; i < corners.Length; i++)
        {
            var next = (i + 1) % corners.Length;
            var (from, to) = (corners[i], corners[next]);
            if (outwards <= 0)
            {
                var along = Vector3.Normalize(to - from) * CornerFade;
                ReadOnlySpan<Vector3> foot = [from, from + along, to - along, to];
                for (var part = 0; part < foot.Length - 1; part++)
                    mesh.AddQuad(Wall(foot[part], part > 0), Wall(foot[part + 1], part < 2),
                        Wall(foot[part + 1] + Away(across[i]), false), Wall(foot[part] + Away(across[i]), false));
                continue;
            }
            mesh.AddQuad(new Vertex(from, color), new(to, color), new(to + Away(across[i]), clear),
                new(from + Away(across[i]), clear));
            var centre = mesh.Add(new Vertex(to, color));
            for (var step = 0; step < ArcSteps; step++)
                mesh.AddTriangle(centre, mesh.Add(new Vertex(to + Away(Turned(step)), clear)),
                    mesh.Add(new Vertex(to + Away(Turned(step + 1)), clear)));

            Vertex Wall(Vector3 at, bool lit) => new(at, lit ? color : clear, normal: across[i]);

            Vector3 Turned(int step)
            {
                var angle = MathF.PI / 2 * step / ArcSteps;
                return across[i] * MathF.Cos(angle) + across[next] * MathF.Sin(angle);
            }
        }
        return GalaxyLooks.Part("Border", mesh, new(upwards > 0 ? SpaceShaders.Curtain : Shader.Additive)).Add(new EffectBase
        {
            m_lookAtCamera = false, m_loopingMode = TimedEffect.Style.Loop, m_animationDuration = 4,
            m_minColorStrength = 0.7f, m_maxColorStrength = 1, m_colorStrengthCurve = new(new(0, 0), new(0.5f, 1), new(1, 0)),
        });

        Vector3 Corner(int x, int z) => new(x < 0 ? bounds.Min.X : bounds.Max.X, 0, z > 0 ? bounds.Max.Y : bounds.Min.Y);
        Vector3 Away(Vector3 direction) => direction * outwards + Vector3.UnitY * upwards;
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
