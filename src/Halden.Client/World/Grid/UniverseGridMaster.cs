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
    /// itself in a crease there, and is brightest a little beyond the edge: lit from the edge on, it showed the map as a
    /// dark board on a lighter sky, and so it did, with a bright rim, while its light rose to the full within a third of a
    /// tile. One that rises, a curtain, fades where it is seen edgewise and towards each corner, where the wall ahead ended
    /// whole beside the one seen edgewise, in an upright seam, and is brightest a little above its foot, so that it floats
    /// beyond the edge rather than stand on it as the board's raised rim.
    /// </summary>
    static EffectBase Border((Vector2 Min, Vector2 Max) bounds, float outwards, float upwards, Color color)
    {
        // How far out each ring of the outward band lies, and with how much of its light: nothing at the edge, a faint start
        // just beyond it, a slow rise to the brightest ring, more than half a tile out, and nothing at the band's outer side.
        (float Out, float Light)[] rings = [(0, 0), (0.12f, 0.1f), (0.6f, 0.4f), (1.2f, 1), (outwards, 0)];
        const int ArcSteps = 8;
        const float CornerFade = 4, CurtainGlow = 0.25f;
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
                Vector3[] foot = [from, from + along, to - along, to];
                for (var part = 0; part < foot.Length - 1; part++)
                for (var row = 0; row < 2; row++)
                    mesh.AddQuad(Wall(part, row), Wall(part + 1, row), Wall(part + 1, row + 1), Wall(part, row + 1));
                continue;

                // Lit only off the corners and on its middle row, CurtainGlow of the way up.
                Vertex Wall(int at, int row) => new(foot[at] + Away(across[i]) * (row == 1 ? CurtainGlow : row / 2f),
                    at is 1 or 2 && row == 1 ? color : clear, normal: across[i]);
            }
            var centre = mesh.Add(new Vertex(to, clear));
            for (var band = 0; band < rings.Length - 1; band++)
            {
                var (near, far) = (rings[band], rings[band + 1]);
                mesh.AddQuad(Flat(from, across[i], near), Flat(to, across[i], near), Flat(to, across[i], far),
                    Flat(from, across[i], far));
                for (var step = 0; step < ArcSteps; step++)
                    if (band == 0)
                        mesh.AddTriangle(centre, mesh.Add(Flat(to, Turned(step), far)), mesh.Add(Flat(to, Turned(step + 1), far)));
                    else
                        mesh.AddQuad(Flat(to, Turned(step + 1), near), Flat(to, Turned(step), near), Flat(to, Turned(step), far),
                            Flat(to, Turned(step + 1), far));
            }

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
        Vertex Flat(Vector3 at, Vector3 direction, (float Out, float Light) band) =>
            new(at + Away(direction) * band.Out / outwards, color.WithAlpha(color.A * band.Light));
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
