/*
 * Builds the small and the big one-shot particle effect, each offered as a template under the
 * effect prefab path. Both go through one builder that takes only a radius and a spark count, so
 * timing and colours stay common to the two.
 */
namespace Halden.Client;

/// <summary>The fountain of sparks that greets a finished building.</summary>
static class CompletionEffects
{
    const float Seconds = 1.8f;

    [Template(ResourceUtil.PATH_EFFECT_PREFAB, nameof(ResourceUtil.PLANET_EFFECT.Building_Completion_small))]
    static SceneObject Small() => Fountain(radius: 5.5f, sparks: 70);

    [Template(ResourceUtil.PATH_EFFECT_PREFAB, nameof(ResourceUtil.PLANET_EFFECT.Building_Completion_Big))]
    static SceneObject Big() => Fountain(radius: 8, sparks: 130);

    /// <summary>
    /// The flash grows with the radius, to 27.5 across for the small effect and 40 for the big one.
    /// </summary>
    static SceneObject Fountain(float radius, int sparks) => new SceneObject().With(
        new SceneObject("Sparks").At(Vector3.Zero, Artkit.PlanetEffects.Upright).With(new ParticleEmitter
        {
            Looping = false, Duration = Seconds, Burst = sparks, Shape = EmitterShape.Cone, Radius = radius,
            Lifetime = (0.8f, Seconds), Speed = (4, 13), Size = (0.7f, 1.8f), StartColor = Theme.Gold,
            OtherStartColor = Theme.Accent,
        }),
        new SceneObject("Flash").At(0, 4).With(new ParticleEmitter
        {
            Looping = false, Burst = 1, Lifetime = 0.6f, Speed = 0, Size = radius * 5, StartColor = Theme.Accent.WithAlpha(0.7f),
        }));
}
