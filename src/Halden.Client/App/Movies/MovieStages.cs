/*
 * Builds the object trees of three movies: the looping backdrop, the fleet's arrival and the raid.
 * Each starts from Set, which makes the camera, sun, planet and air, and adds ships from Squadron.
 * Arrival and Raid move the fleet and camera with a Timeline, which Framed then extends with bars,
 * title cards and fades. Backdrop has no timeline: its Patrol behaviours work out their place from
 * the game's clock. Every call builds new objects, while the two planet shaders are shared.
 */
namespace Halden.Client;

/// <summary>The sets of the movies. They use only assets that ship with the program, so they play before any download.</summary>
public static class MovieStages
{
    public const float ArrivalSeconds = 18, RaidSeconds = 9;

    const float PlanetRadius = 60;

    /// <summary>
    /// City lights fade in as the sun sinks, from a sun value of 0.2 to full at -0.1, and clouds
    /// hide them. The second cloud term makes the polar caps: without cloud they start 0.38 from
    /// the equator in texture height and are full at 0.44, where 1.4 * 0.7 gives 98% white.
    /// </summary>
    static readonly Shader World = new("MovieWorld", """
        uniform sampler2D _MainTex;
        uniform sampler2D _Lights;
        uniform sampler2D _Clouds;
        #ifdef FRAGMENT
        vec4 fragment()
        {
            vec3 normal = surfaceNormal();
            vec2 uv = vUv * 2.0 + vec2(uClock.x * 0.002, 0.0);
            float sun = dot(normal, uToSun.xyz), day = smoothstep(-0.12, 0.55, sun), edge = rim(normal);
            float cloud = texture(_Clouds, uv + vec2(uClock.x * 0.001, 0.0)).r;
            cloud = max(cloud, smoothstep(0.38, 0.44, abs(vUv.y - 0.5) + cloud * 0.03) * 1.4);
            vec3 color = mix(texture(_MainTex, uv).rgb, vec3(1.0), cloud * 0.7) * (vec3(0.05, 0.08, 0.16) + day * 0.82);
            color += texture(_Lights, uv).rgb * (1.0 - smoothstep(-0.1, 0.2, sun)) * saturate(1.0 - cloud);
            return vec4(color + vec3(0.25, 0.6, 1.0) * edge * edge * edge * (0.3 + day * 0.5), 1.0);
        }
        #endif
        """, RenderState.Opaque);

    /// <summary>
    /// Culling the front faces leaves the far inside of the shell, which the planet covers except
    /// for a ring around its edge. The glow is strongest beside the planet and fades to nothing at
    /// the shell's rim. With the shell at 1.045 times the radius and seen from afar, the dot
    /// product at the planet's edge is about 0.29, hence the division by 0.3.
    /// </summary>
    static readonly Shader Air = new("MovieAir", """
        #ifdef FRAGMENT
        vec4 fragment()
        {
            vec3 normal = surfaceNormal();
            float depth = saturate(abs(dot(normal, toCamera(vWorld))) / 0.3);
            return vec4(0.3, 0.68, 1.0, depth * depth * depth * (0.3 + 0.7 * smoothstep(-0.4, 0.5, dot(normal, uToSun.xyz))));
        }
        #endif
        """, RenderState.Additive with { Cull = Cull.Front });

    /// <summary>
    /// Dawn over the home planet, with patrols passing. It runs on the game's clock, so a restart doesn't show. Each patrol
    /// flies between the far side of the planet and the depths, so that it never crosses the picture's edge, which a
    /// wider window shows beside dark bands.
    /// </summary>
    public static SceneObject Backdrop() => Set(out _, new(-26, -61, 84)).With(
        Squadron(Theme.Accent, 5).With(new Patrol { From = new(-6, -14, 100), To = new(170, 45, 420), Seconds = 46,
            Phase = 0.16f }),
        Squadron(Theme.Accent, 3).With(new Patrol { From = new(230, 20, 500), To = new(-5, -52, 150), Seconds = 37, Phase = 0.9f }));

    /// <summary>The colony fleet reaches its new home.</summary>
    public static SceneObject Arrival()
    {
        var fleet = Squadron(Theme.Accent, 11);
        var set = Set(out var camera, new(20, -34, 230)).With(fleet);
        // The camera cuts at 6 and 12 seconds, while the fleet moves in one clip through all three
        // shots. Framed splits the length evenly among the cards, so shot times, ArrivalSeconds
        // and the number of cards must change together.
        var timeline = new Timeline { PlayOnEnable = true }
            .Add(0, ArrivalSeconds, new MoveClip(fleet, new(0, 0, -10), new(0, 0, 98)))
            .Add(0, 6, new MoveClip(camera, new(12, 3, 14), new(10, 2, 32)))
            .Add(0, 6, new TurnClip(camera, new(6, -145, 0), new(4, -125, 0)))
            .Add(6, 6, new MoveClip(camera, new(-15, 4, 2), new(-11, 4, 50)))
            .Add(6, 6, new TurnClip(camera, new(10, 48, 0), new(8, 28, 0)))
            .Add(12, 6, new MoveClip(camera, new(3, 6, 32), new(8, 12, 58)))
            .Add(12, 6, new TurnClip(camera, new(10, 0, 0), new(10, -2, -4)));
        return Framed(set, timeline, ArrivalSeconds, "movie_arrival_1", "movie_arrival_2", "movie_arrival_3");
    }

    /// <summary>Raiders close in on it.</summary>
    public static SceneObject Raid()
    {
        var fleet = Squadron(Theme.Bad, 11);
        var set = Set(out var camera, new(20, -34, 230)).With(fleet);
        // The fleet starts 10 units behind the camera and ends 44 ahead of it, so the raiders
        // overtake the viewer within the single shot.
        var timeline = new Timeline { PlayOnEnable = true }
            .Add(0, RaidSeconds, new MoveClip(fleet, new(0, 0, 30), new(0, 0, 130)))
            .Add(0, RaidSeconds, new MoveClip(camera, new(-4, 5, 40), new(-7, 7, 86)))
            .Add(0, RaidSeconds, new TurnClip(camera, new(14, 12, 6), new(8, 6, -3)));
        return Framed(set, timeline, RaidSeconds, "movie_raid_1");
    }

    static T? Asset<T>(string name) where T : class => BuiltIn.Load<T>(name);

    static SceneObject Set(out SceneObject camera, Vector3 planet)
    {
        var sky = new Material(Shader.Sky) { MainTexture = Asset<Texture>("movie_sky"), ["_Stars"] = 1 };
        var ground = new Material(World) { MainTexture = Tiling("movie_ground") };
        ground.SetTexture("_Lights", Tiling("movie_lights"));
        ground.SetTexture("_Clouds", Tiling("movie_clouds"));
        var globe = Mesh.Sphere(PlanetRadius, 96);
        // Planet and air share one position and one mesh; moving or reshaping only one would break
        // the even ring of air.
        return new SceneObject("Stage").With(
            camera = new SceneObject("Camera").With(new Camera { FieldOfView = 40, CullingMask = Layers.World })
                .With(new PostEffects { BloomThreshold = 0.85f, BloomIntensity = 0.5f }),
            new SceneObject("Sun").At(Vector3.Zero, new(24, 110, 0)).With(new Light { Intensity = 0.85f })
                .With(new SceneLighting { Lighting = { Sky = sky } }),
            new SceneObject("Planet").At(planet, new(-24, 0, 62))
                .With(new MeshRenderer { Mesh = globe, SharedMaterial = ground }),
            new SceneObject("Air").At(planet, scale: 1.045f).With(new MeshRenderer { Mesh = globe, SharedMaterial = new(Air) }));
    }

    /// <summary>
    /// The planet's shader doubles the horizontal coordinate and lets it drift with the clock, so
    /// it leaves the 0 to 1 range and the map must repeat. A missing map gives null.
    /// </summary>
    static Texture? Tiling(string name)
    {
        var map = Asset<Texture>(name);
        map?.RepeatU = map.RepeatV = true;
        return map;
    }

    /// <summary>A cruiser with escorts in a wedge behind it.</summary>
    static SceneObject Squadron(Color side, int ships)
    {
        var paint = new Material(Shader.Lit) { ["_GlowColor"] = side, ["_RimColor"] = Theme.Control };
        return new SceneObject("Squadron").With(Enumerable.Range(0, ships).Select(index =>
        {
            // Ship 0 leads at rank 0 and full size. Ships 1 and 2 form rank 1 on wings 1 and -1,
            // at x 4.2 and -4.2 and 3.6 behind. An odd number of ships fills each rank; 11 make
            // five pairs.
            var (rank, wing, size) = ((index + 1) / 2, index % 2 * 2 - 1, index == 0 ? 1 : 0.42f);
            return new SceneObject("Ship").At(new Vector3(wing * rank * 4.2f, rank % 2 * wing * 0.9f, -rank * 3.6f), scale: size)
                .With(new MeshRenderer {
                    Mesh = Asset<Mesh>(index == 0 ? "movie_cruiser" : "movie_escort"), SharedMaterial = paint })
                .With(new SceneObject("Wake").At(0, 0, index == 0 ? -5 : -3)
                    .With(new TrailRenderer { Seconds = 1.6f, StartWidth = size * 0.7f, StartColor = side.WithAlpha(0.7f) }));
        }));
    }

    /// <summary>Adds the black bars, a title card for each shot, and the fades at both ends.</summary>
    static SceneObject Framed(SceneObject set, Timeline timeline, float seconds, params string[] cards)
    {
        const float Fade = 0.8f;
        var bar = Ui.Plate(Sprites.White, Color.Black).Height(76);
        var curtain = Ui.Plate(Sprites.White, Color.Black).As(out Widget black);
        timeline.Add(0, Fade, Fading(black, 1, 0)).Add(seconds - Fade, Fade, Fading(black, 0, 1));
        foreach (var (index, term) in cards.Index())
        {
            var shot = seconds / cards.Length;
            bar.With(Ui.Text(term).FontSize(22).Centred().As(out Widget card));
            // For 18 seconds and three cards a shot lasts 6, so the second card appears from 6.4
            // to 7.2 and goes from 11.2 to 12. The cards share one bar, and a shot under 2 seconds
            // would start fading a card out before it is fully in.
            timeline.Add(index * shot + 0.4f, Fade, Fading(card, 0, 1)).Add((index + 1) * shot - Fade, Fade, Fading(card, 1, 0));
        }

        // The frame hugs the picture, which the window's other shapes show in a box of its own shape, and not their edges.
        var frame = Ui.Stack(Ui.Column(Ui.Plate(Sprites.White, Color.Black).Height(68), Ui.Spacer(), bar), curtain)
            .Size(UiRoot.DesignWidth, UiRoot.DesignHeight).Align(Pivot.Center);
        return set.With(UiRoot.Build(cameraDepth: 5).With(Ui.Screen(frame))).With(timeline);
    }

    static ValueClip<Widget> Fading(Widget widget, float from, float to) =>
        new(widget, from, to, static (target, alpha) => target.Alpha = alpha);

    /// <summary>Flies a straight course, again and again, growing out of nothing at its start and shrinking into it at its end.</summary>
    sealed class Patrol : Behaviour
    {
        /// <summary>
        /// The share of the course spent growing, and again shrinking: about 5.5 seconds of a
        /// 46-second flight.
        /// </summary>
        const float Growth = 0.12f;

        public Vector3 From, To;
        public float Seconds, Phase;

        /// <summary>
        /// The fraction of the course flown at the last update, kept to notice when the flight
        /// starts over.
        /// </summary>
        float flown;

        protected override void OnEnabled()
        {
            // The ship must be on its course before it is turned; as the course is straight,
            // aiming once is enough.
            OnUpdate();
            Object.LookAt(To);
        }

        protected override void OnUpdate()
        {
            (var before, flown) = (flown, (Phase + Clock.Time / Seconds) % 1);
            Object.LocalPosition = Vector3.Lerp(From, To, flown);
            Object.LocalScale = new(Math.Clamp(Math.Min(flown, 1 - flown) / Growth, 0, 1));
            // The fraction falls only when the course restarts. With Phase 0.9 and 37 seconds,
            // that first happens at 3.7 seconds. The trails are then cleared, or they would streak
            // from the end back to the start.
            if (flown >= before) return;
            foreach (var wake in Object.GetAllInChildren<TrailRenderer>()) wake.Clear();
        }
    }
}
