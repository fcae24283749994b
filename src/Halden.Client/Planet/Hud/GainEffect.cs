/*
 * Animates the pieces of a resource gain round an object that other code moves. OnStart notes
 * where the object set out, and OnLateUpdate places the pieces from that point, the present
 * position and the age, then fades the panel and destroys the object. The templates made by Of
 * supply what this needs: a panel and exactly as many children as Pieces.
 */
using static Halden.Client.ResourceUtil;

namespace Halden.Client;

/// <summary>A handful of a resource that scatters, trails after its flying object, gathers where that lands, and ends.</summary>
public sealed class GainEffect : Behaviour
{
    const int Pieces = 7;
    /// <summary>
    /// The effect outlasts DurationResourceEffect by 0.3 seconds, and the fade fills the last 0.25
    /// of them.
    /// </summary>
    const float Seconds = Planet_Panel.DurationResourceEffect + 0.3f, FadeSeconds = 0.25f, Scatter = 46, MostLag = 0.55f;

    Vector3 start;
    float age;

    protected override void OnStart() => start = Object.Position;

    protected override void OnLateUpdate()
    {
        age += Clock.Delta;
        var progress = Math.Min(1, age / Seconds);
        // The lag shrinks slowly at first: halfway it is still 0.55 * (1 - 0.125), or 0.48 of the
        // way back to the start, and at the end 0.
        var behind = (start - Object.Position) * MostLag * (1 - progress * progress * progress);
        for (var i = 0; i < Pieces; i++)
        {
            // A step of 2.4 radians, about 137.5 degrees, spreads the pieces round the circle
            // without two in one direction.
            var (sin, cos) = float.SinCos(i * 2.4f);
            // The radius is 0 at the start, reaches 46 at a quarter of the time and closes to 0 at
            // the end.
            Object.Child(i).LocalPosition = new Vector3(cos, sin,
                0) * Scatter * float.SinPi(MathF.Sqrt(progress)) + behind * i / Pieces;
        }
        Object.Require<Panel>().Alpha = Math.Clamp((Seconds - age) / FadeSeconds, 0, 1);
        if (age >= Seconds) Object.Destroy();
    }

    [Template(PATH_EFFECT_PREFAB)]
    static IEnumerable<(string, Func<SceneObject>)> Gains() =>
    [
        Of(PLANET_EFFECT.power_gain, "glyph_star", Theme.Gold), Of(PLANET_EFFECT.gold_gain, "gold", Theme.Gold),
        Of(PLANET_EFFECT.metal_gain, "metal", Theme.Metal), Of(PLANET_EFFECT.cosment_gain, "cosment", Theme.Good),
        Of(PLANET_EFFECT.dark_gain, "darkmatter", Theme.Alien), Of(PLANET_EFFECT.crystal_gain, "crystal", Theme.Accent),
    ];

    [Template(PATH_EFFECT_PREFAB, nameof(PLANET_EFFECT.ButtonHighLight))]
    static SceneObject Highlight() => new SceneObject { Layer = Layers.Ui }.Back("outline", Theme.Gold)
        .With(new AlphaTween { From = 1, To = 0.2f, Duration = 0.5f, Repeat = TweenRepeat.PingPong });

    /// <summary>
    /// Sizes fall from 32 to 20, so the pieces that lag most are the smallest.
    /// </summary>
    static (string, Func<SceneObject>) Of(PLANET_EFFECT name, string sprite, Color glow) => (name.ToString(), () =>
        new SceneObject { Layer = Layers.Ui }.With(new GainEffect()).Layered(Theme.OverlayDepth)
            .With(Enumerable.Range(0, Pieces).Select(i =>
                Ui.Stack(Ui.Icon(sprite, 32 - 2 * i)).Back("halo", glow.WithAlpha(0.55f)).Size(64, 64).Arranged())));
}
