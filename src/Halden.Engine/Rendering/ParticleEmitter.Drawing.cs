/*
 * Works out where each living particle is from its state at birth and the emitter's clock, then
 * draws those in view as quads. Draw and Bounds both go through Locate and SizeOf, which change
 * nothing, so a particle's age alone decides its place and size. Draw builds two half-axes for
 * each square, through Square or Streak, adds its corners to the list's scratch mesh, and submits
 * one item for the emitter.
 */
namespace Halden.Engine;

partial class ParticleEmitter
{
    static readonly Material Glow = new(Shader.Particles) { Name = "Particles" };

    /// <summary>Acceleration, in the space that the particles live in.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>How fast the starting speed dies away: to about a third after 1 / Drag seconds.</summary>
    public float Drag { get; set; }

    /// <summary>Multiplies a particle's colour more and more as it ages; the default fades it out.</summary>
    public Color EndTint { get; set; } = Color.White.WithAlpha(0);

    /// <summary>The share of its life over which a particle appears.</summary>
    public float FadeIn { get; set; }

    /// <summary>Multiplies the size, over a life from 0 to 1.</summary>
    public Curve? SizeOverLife { get; set; }

    public ParticleFacing Facing { get; set; }

    /// <summary>Seconds of flight that a particle facing its velocity is stretched by.</summary>
    public float Stretch { get; set; } = 0.1f;

    public override Bounds Bounds
    {
        get
        {
            // Growing from the object's position, the box includes that point even when no
            // particle is alive.
            var scale = Scale;
            var bounds = new Bounds(Object.Position, Vector3.Zero);
            float largest = 0;
            foreach (var particle in particles)
            {
                bounds = bounds.Including(Locate(particle).Position);
                largest = MathF.Max(largest, SizeOf(particle));
            }
            // Adds a full largest size on each side, since a square of size 1 turned by 45 degrees
            // reaches about 0.71 from its centre.
            return bounds with { Size = bounds.Size + new Vector3(largest * scale * 2) };
        }
    }

    protected override Material DefaultMaterial => Glow;

    /// <summary>
    /// Taken from the X axis alone, so under uneven scaling the sizes follow X.
    /// </summary>
    float Scale => Object.WorldMatrix.X.Length();

    public override void Draw(DrawList list)
    {
        if (list.IsShadowPass || particles.Count == 0) return;
        // Taken before any quad is added, as the item must start at this emitter's own indices.
        var first = list.Scratch.Indices.Length;
        var scale = Scale;
        var (across, up) = Facing == ParticleFacing.Flat ? (Object.Right, Object.Forward) : (list.CameraRight, list.CameraUp);
        foreach (var particle in particles)
        {
            var (position, velocity) = Locate(particle);
            var half = SizeOf(particle) * scale / 2;
            var (x, y) = Facing == ParticleFacing.Velocity
                ? Streak(list, velocity, half)
                : Square(particle, across * half, up * half);
            // The corners lie at plus or minus x and y, so the absolute sum is the half-size of a
            // box around them.
            if (!list.Sees(new Bounds(position, (Vector3.Abs(x) + Vector3.Abs(y)) * 2))) continue;

            var life = LifeOf(particle);
            var color = particle.Color * Color.Lerp(Color.White, EndTint, life) * Tint;
            // With FadeIn at 0.2, a life of 0.05 gives a quarter of the alpha; at zero the test
            // fails and nothing is divided by zero.
            if (life < FadeIn) color.A *= life / FadeIn;
            list.Scratch.AddQuad(new Vertex(position - x - y, color, new(0, 1)), new Vertex(position - x + y, color, new(0, 0)),
                new Vertex(position + x + y, color, new(1, 0)), new Vertex(position + x - y, color, new(1, 1)));
        }
        Submit(list, list.ScratchItem(first, DrawnMaterial, Object.Position));
    }

    /// <summary>
    /// A lifetime of zero counts as fully aged.
    /// </summary>
    float LifeOf(in Particle particle) => particle.Lifetime > 0 ? (time - particle.Born) / particle.Lifetime : 1;

    float SizeOf(in Particle particle) => particle.Size * (SizeOverLife?.Evaluate(LifeOf(particle)) ?? 1);

    (Vector3 Position, Vector3 Velocity) Locate(in Particle particle)
    {
        var age = time - particle.Born;
        var left = Drag > 0 ? MathF.Exp(-Drag * age) : 1;
        // The starting speed is summed over its decay: at Drag 2, half a second carries a particle
        // 0.32 of its velocity, not 0.5. Drag leaves gravity's part alone.
        var position = particle.Start + particle.Velocity * (Drag > 0 ? (1 - left) / Drag : age) + Gravity * (age * age / 2);
        var velocity = particle.Velocity * left + Gravity * age;
        // Emit already put world-space particles through the object's matrix at birth.
        return InWorldSpace
            ? (position, velocity)
            : (Object.ToWorld(position), Vector3.TransformNormal(velocity, Object.WorldMatrix));
    }

    (Vector3 X, Vector3 Y) Square(in Particle particle, Vector3 across, Vector3 up)
    {
        var (sin, cos) = MathF.SinCos((particle.Angle + particle.Spin * (time - particle.Born)) * Maths.ToRadians);
        return (across * cos + up * sin, up * cos - across * sin);
    }

    (Vector3 X, Vector3 Y) Streak(DrawList list, Vector3 velocity, float half)
    {
        // Only motion across the view lengthens a streak; one flying straight at the camera falls
        // back to the camera's right.
        var seen = velocity - list.CameraForward * Vector3.Dot(velocity, list.CameraForward);
        var along = seen.LengthSquared() > 1e-8f ? seen.Normalized : list.CameraRight;
        return (along * half + seen * (Stretch / 2), Vector3.Cross(list.CameraForward, along) * half);
    }
}
