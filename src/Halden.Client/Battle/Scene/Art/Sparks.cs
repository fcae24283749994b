namespace Halden.Client.Battle;

/// <summary>The pieces of the battle's effects. Each plays once when shown; all of one material are a single draw call.</summary>
public static class Sparks
{
    public static readonly Color Hot = Color.Hex(0xFFF1D0), Flame = Color.Hex(0xFF9A3C), Ember = Color.Hex(0xE03C10);

    static readonly Curve Swell = new(new(0, 0.15f, 0, 2.4f), new(1, 1));
    static readonly Curve Billow = new(new(0, 0.5f, 0, 2), new(1, 1.1f));
    static readonly Curve Shrink = Curve.Line(0, 1, 1, 0.35f);

    static readonly Material RingMaterial = new(new Shader("Shockwave", """
        #ifdef FRAGMENT
        vec4 fragment()
        {
            float radius = length(vUv * 2.0 - 1.0);
            float ring = smoothstep(0.7, 0.96, radius);
            return vColor * vec4(1, 1, 1, ring * ring * ring * (1.0 - smoothstep(0.96, 1.0, radius)));
        }
        #endif
        """, RenderState.Additive));

    // Blended things are sorted by distance; queues of their own keep each kind together.
    static readonly Material SmokeMaterial = new(Shader.Smoke) { Queue = RenderQueue.Transparent - 2 };

    static readonly Material ShardMaterial = new(new Shader("Shard", """
        #ifdef FRAGMENT
        vec4 fragment()
        {
            float inside = min(min(vUv.x - 0.3 * vUv.y, vUv.y - 0.6 * vUv.x + 0.1), 1.15 - vUv.x - 0.55 * vUv.y);
            if (inside < 0.0) discard;
            return vec4(vColor.rgb * (vUv.x > vUv.y * 0.7 ? 1.0 : 0.55), saturate(vColor.a * 3.0));
        }
        #endif
        """, RenderState.Transparent with { Queue = RenderQueue.Transparent - 1 }));

    /// <summary>A ball of light that dies down.</summary>
    public static SceneObject Flash(float size, float seconds, Color color) => Once(nameof(Flash), new()
    {
        Burst = 1, Speed = 0, Size = size, Lifetime = seconds, StartColor = color, SizeOverLife = Shrink,
    });

    /// <summary>A ring that spreads out.</summary>
    public static SceneObject Shockwave(float size, float seconds, Color color, ParticleFacing facing = ParticleFacing.Camera) =>
        Once(nameof(Shockwave), new()
        {
            Burst = 1, Speed = 0, Size = size, Lifetime = seconds, StartColor = color, SizeOverLife = Swell, Facing = facing,
            SharedMaterial = RingMaterial,
        });

    /// <summary>Streaks that fly out about as far as the reach.</summary>
    public static SceneObject Streaks(int count, float reach, float seconds, Color color) => Once(nameof(Streaks), new()
    {
        Burst = count, Speed = (reach / seconds, 3 * reach / seconds), Drag = 2.5f / seconds, Size = (0.025f, 0.05f),
        Lifetime = (seconds / 2, seconds), StartColor = Hot, OtherStartColor = color, Facing = ParticleFacing.Velocity,
        Stretch = seconds * 0.14f,
    });

    public static SceneObject Fireball(int count, float size, float seconds) => Once(nameof(Fireball), new()
    {
        Burst = count, Radius = size * 0.25f, Speed = (size * 0.3f, size * 1.5f), Drag = 3.5f, Size = (size * 0.5f, size * 0.9f),
        Lifetime = (seconds * 0.5f, seconds), StartColor = Color.Hex(0xFF9A30, 0.8f), OtherStartColor = Ember,
        EndTint = new(0.9f, 0.3f, 0.1f, 0), SizeOverLife = Billow,
    });

    public static SceneObject Smoke(int count, float size, float seconds) => Once(nameof(Smoke), new()
    {
        Burst = count, Radius = size * 0.2f, Speed = (size * 0.1f, size * 0.6f), Drag = 1.5f, Size = (size * 0.6f, size),
        Lifetime = (seconds * 0.6f, seconds), StartColor = Color.Hex(0x4A4448, 0.7f), OtherStartColor = Color.Hex(0x221E24, 0.8f),
        FadeIn = 0.15f, SizeOverLife = Swell, SharedMaterial = SmokeMaterial,
    });

    /// <summary>Pieces of hull, some of them glowing, that tumble away.</summary>
    public static SceneObject Debris(int count, float size, float seconds) => Once(nameof(Debris), new()
    {
        Burst = count, Radius = size * 0.15f, Speed = (size * 0.3f, size * 1.5f), Drag = 1, Size = (0.04f, 0.06f + size * 0.06f),
        Lifetime = (seconds * 0.6f, seconds), Angle = (0, 360), Spin = (-400, 400), StartColor = Color.Hex(0x93A0B4),
        OtherStartColor = Color.Hex(0xE8A070), EndTint = new(0.4f, 0.4f, 0.5f, 0), SharedMaterial = ShardMaterial,
    });

    /// <summary>A glow that stays for as long as it is shown, after swelling for the given time.</summary>
    public static SceneObject Glow(float size, Color color, float swellSeconds = 0)
    {
        const float Life = 30;
        return Once(nameof(Glow), new()
        {
            Burst = 1, Speed = 0, Size = size, Lifetime = Life, StartColor = color, EndTint = Color.White,
            SizeOverLife = swellSeconds > 0 ? Curve.Line(0, 0, swellSeconds / Life, 1) : null,
        });
    }

    /// <summary>Holds a piece and its children back.</summary>
    public static SceneObject Delayed(this SceneObject piece, float seconds)
    {
        foreach (var emitter in piece.GetAllInChildren<ParticleEmitter>()) emitter.StartDelay += seconds;
        return piece;
    }

    /// <summary>An effect that goes back to its pool after the given time.</summary>
    public static SceneObject Effect(float seconds, params IEnumerable<SceneObject> pieces) =>
        new SceneObject().With(new AutoDestructor { waitSeconds = seconds }).With(pieces);

    static SceneObject Once(string name, ParticleEmitter emitter)
    {
        (emitter.Looping, emitter.Duration) = (false, 0.05f);
        return new SceneObject(name).With(emitter);
    }
}
