/*
 * Registers the explosion effects by name, each with a factory that builds it from the pieces in
 * Sparks. Larger ships get a larger Blast, and from the cruiser up a Chain of small Pops beside
 * it. The time given to Effect has to cover the delays and lifetimes inside it, since the effect
 * then returns to its pool: the flagship's second blast ends at 1.2 + 4.5 = 5.7 s, within its 6.
 */
using static Halden.Client.Battle.Sparks;
using static Halden.Shared.Constant;

namespace Halden.Client.Battle;

/// <summary>The end of each class of ship, and of a fighter.</summary>
static class Explosions
{
    [Template(ResourceUtil.PATH_VFX_EFFECT)]
    static IEnumerable<(string, Func<SceneObject>)> All() =>
    [
        (Name(SHIP_TYPE.FRIGATE), () => Effect(2, Blast(0.75f, 2))),
        (Name(SHIP_TYPE.DESTROYER), () => Effect(2.2f, Blast(1, 2.2f))),
        (Name(SHIP_TYPE.CRUISER), () => Effect(2.8f, [Blast(1.3f, 2.6f), .. Chain(2, length: 0.8f, size: 0.7f)])),
        (Name(SHIP_TYPE.BATTLESHIP), () => Effect(3.2f, [Blast(1.8f, 3), .. Chain(3, length: 1.2f, size: 0.9f)])),
        (Name(SHIP_TYPE.FLAGSHIP), () => Effect(6,
            [Blast(2, 3), .. Chain(7, length: 2.6f, size: 1.2f), Blast(3.4f, 4.5f).Delayed(1.2f)])),
        (Fighter.ExplosionName, () => Effect(0.8f, Pop(0.4f))),
        (PROJECTILE_HIT_EFFECT_NAME, () => Effect(0.35f, Flash(0.3f, 0.2f, Flame), Streaks(4, 0.25f, 0.3f, Flame))),
    ];

    /// <summary>
    /// The enum member's own name goes into the key, as in "Explosion_FRIGATE", so renaming a
    /// member renames its effect.
    /// </summary>
    static string Name(SHIP_TYPE type) => $"Explosion_{type}";

    /// <summary>
    /// Counts grow with the size and are cut to whole numbers: 1.3 gives 15 streaks.
    /// </summary>
    static SceneObject Blast(float size, float seconds) => Flash(size * 2, 0.22f, Flame.WithAlpha(0.7f)).With(
        Fireball(9, size, seconds * 0.45f),
        Shockwave(size * 2.8f, seconds * 0.3f, Color.Hex(0xFFB060), ParticleFacing.Flat).At(Vector3.Zero, new(12, 0, 8)),
        Streaks((int)(12 * size), size * 1.4f, seconds * 0.4f, Flame),
        Smoke(4, size, seconds),
        Debris((int)(12 * size), size, seconds));

    static SceneObject Pop(float size) =>
        Flash(size * 1.5f, 0.18f, Flame).With(Fireball(4, size, 0.7f), Streaks(5, size, 0.5f, Flame));

    /// <summary>Smaller blasts that run along the hull.</summary>
    static IEnumerable<SceneObject> Chain(int count, float length, float size) => Enumerable.Range(1, count).Select(i =>
        Pop(size).At(MathF.Sin(i * 2.4f) * length * 0.12f, 0.1f, MathF.Cos(i * 2) * length / 2).Delayed(0.15f * i));
}
