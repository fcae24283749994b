namespace Halden.Engine;

/// <summary>Where particles start and which way they fly, in the emitter's own space.</summary>
public enum EmitterShape
{
    /// <summary>Outwards in every direction, from within the radius.</summary>
    Sphere,

    /// <summary>Along +Z, give or take the cone's angle.</summary>
    Cone,

    /// <summary>Outwards in the XZ plane, from a circle of the radius.</summary>
    Ring,

    /// <summary>Along +Z, from anywhere in the box.</summary>
    Box,
}

/// <summary>How a particle's square is turned.</summary>
public enum ParticleFacing { Camera, Velocity, Flat }

/// <summary>A value that each particle picks for itself: <c>Size = 2</c> or <c>Size = (1, 3)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);
    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Pick(ref Scatter scatter) => float.Lerp(Min, Max, scatter.Next());
}

/// <summary>Emits small glowing squares. Sizes and speeds grow with the object's scale.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    static uint seeds;

    [Transient] readonly List<Particle> particles = [];
    [Transient] Scatter scatter = new(++seeds);
    [Transient] float time, cycleStart, owed;
    [Transient] bool running, burstDue;

    public bool PlayOnEnable { get; set; } = true;
    public bool Looping { get; set; } = true;

    /// <summary>Seconds of emitting, or of one round of a loop.</summary>
    public float Duration { get; set; } = 1;

    public float StartDelay { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles emitted at once at the start of each round.</summary>
    public int Burst { get; set; }

    /// <summary>While off, the emitter runs but makes no new particles.</summary>
    public bool Emitting { get; set; } = true;

    public int MaxParticles { get; set; } = 500;
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Particles stay behind when the emitter moves, instead of moving with it.</summary>
    public bool InWorldSpace { get; set; }

    public EmitterShape Shape { get; set; }
    public float Radius { get; set; }
    public float ConeAngle { get; set; } = 15;
    public Vector3 BoxSize { get; set; } = Vector3.One;
    public Spread Lifetime { get; set; } = 1;
    public Spread Speed { get; set; } = 1;
    public Spread Size { get; set; } = 1;

    /// <summary>Degrees at birth.</summary>
    public Spread Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Each particle starts with a colour between this and <see cref="StartColor"/>.</summary>
    public Color? OtherStartColor { get; set; }

    public int Count => particles.Count;

    /// <summary>Still emitting, or some particles are still alive.</summary>
    public bool IsPlaying => running || particles.Count > 0;

    /// <summary>Starts from the beginning, unless it is emitting already.</summary>
    public void Play(bool withChildren = true)
    {
        if (withChildren) Each(Object, static emitter => emitter.Play(withChildren: false));
        else if (!running) (running, burstDue, cycleStart, owed) = (true, true, time + StartDelay, 0);
    }

    /// <summary>Stops emitting; the living particles run out.</summary>
    public void Stop(bool withChildren = true)
    {
        if (withChildren) Each(Object, static emitter => emitter.running = false);
        else running = false;
    }

    public void Clear(bool withChildren = true)
    {
        if (withChildren) Each(Object, static emitter => emitter.particles.Clear());
        else particles.Clear();
    }

    public void Emit(int count) => Emit(count, overSeconds: 0);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnEnable) Play(withChildren: false);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (running, time) = (false, 0);
        particles.Clear();
    }

    protected override void OnLateUpdate()
    {
        if (!IsPlaying) return;
        var before = time;
        time += IgnoreTimeScale ? Clock.UnscaledDelta : Clock.Delta;
        DropExpired();
        if (!running || time < cycleStart) return;

        var cycleEnd = cycleStart + Duration;
        var seconds = (Looping ? time : MathF.Min(time, cycleEnd)) - (burstDue ? MathF.Max(before, cycleStart) : before);
        if (Emitting)
        {
            if (burstDue) Emit(Burst);
            owed += Rate * MathF.Max(seconds, 0) * (Quality.Level + 2) / (Quality.Highest + 2);
            Emit((int)owed, seconds);
            owed %= 1;
        }
        burstDue = false;
        if (time >= cycleEnd) (running, burstDue, cycleStart) = (Looping, true, cycleEnd);
    }

    static void Each(SceneObject root, Action<ParticleEmitter> act)
    {
        for (var i = 0; i < root.Behaviours.Count; i++)
            if (root.Behaviours[i] is ParticleEmitter emitter) act(emitter);
        for (var i = 0; i < root.ChildCount; i++) Each(root.Child(i), act);
    }

    void DropExpired()
    {
        var kept = 0;
        for (var i = 0; i < particles.Count; i++)
            if (time - particles[i].Born < particles[i].Lifetime) particles[kept++] = particles[i];
        particles.RemoveRange(kept, particles.Count - kept);
    }

    /// <summary>Births are spread over the frame that has passed, so that a stream does not come in clumps.</summary>
    void Emit(int count, float overSeconds)
    {
        for (var i = 1; i <= count && particles.Count < MaxParticles; i++)
        {
            var (start, direction) = Launch();
            var velocity = direction * Speed.Pick(ref scatter);
            if (InWorldSpace) (start, velocity) = (Object.ToWorld(start), Vector3.TransformNormal(velocity, Object.WorldMatrix));
            particles.Add(new Particle(start, velocity, time - overSeconds * (count - i) / count, Lifetime.Pick(ref scatter),
                Size.Pick(ref scatter), Angle.Pick(ref scatter), Spin.Pick(ref scatter),
                Color.Lerp(StartColor, OtherStartColor ?? StartColor, scatter.Next())));
        }
    }

    (Vector3 Start, Vector3 Direction) Launch()
    {
        var outwards = scatter.Direction();
        var flat = outwards.XY.Normalized;
        return Shape switch
        {
            EmitterShape.Cone => (flat.WithZ() * Radius * MathF.Sqrt(scatter.Next()), scatter.Direction(ConeAngle)),
            EmitterShape.Ring => (new Vector3(flat.X, 0, flat.Y) * Radius, new Vector3(flat.X, 0, flat.Y)),
            EmitterShape.Box => (new Vector3(scatter.Signed(), scatter.Signed(), scatter.Signed()) * BoxSize / 2, Vector3.UnitZ),
            _ => (outwards * Radius * MathF.Cbrt(scatter.Next()), outwards),
        };
    }

    /// <summary>Only its birth is kept. Where it is now is worked out when drawing, so a headless run pays little.</summary>
    readonly record struct Particle(
        Vector3 Start, Vector3 Velocity, float Born, float Lifetime, float Size, float Angle, float Spin, Color Color);
}
