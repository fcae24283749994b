/*
 * Builds the effects of every weapon type, for humans and aliens, and the catalogue that describes
 * them. All registers a template for each stage of a shot under the key from Name, and Entry finds
 * it again by the same key, so the two have to agree on Name and Has. Build picks the colour and
 * weight, and hands the projectile itself to Rail, Ray, Salvo or Shell. Each of these pairs the
 * visible renderers with the component that drives the shot, and both refer to the same objects.
 */
using static Halden.Client.Battle.ProjectileFXManager;
using static Halden.Client.Battle.Sparks;

namespace Halden.Client.Battle;

/// <summary>
/// The look of each weapon type: thin streaks for railguns, thick pulsing beams, missiles on smoke trails, glowing shells.
/// </summary>
public static class WeaponArt
{
    /// <summary>
    /// Used both to build the effects and to fill the catalogue, so that what is seen lasts as long
    /// as the catalogue says.
    /// </summary>
    const float ChargeSeconds = 0.45f, FlashSeconds = 0.15f, HitSeconds = 0.4f;

    static readonly Color Violet = Color.Hex(0xA868FF), Magenta = Color.Hex(0xFF5CE0), Acid = Color.Hex(0x4CFF5A);

    // A white core in a coloured sheath, with pulses running along it.
    static readonly Material BeamMaterial = new(new Shader("Beam", """
        #ifdef FRAGMENT
        vec4 fragment()
        {
            float across = 1.0 - abs(vUv.y * 2.0 - 1.0);
            float pulse = 0.75 + 0.5 * abs(fract(vUv.x) - 0.5);
            float core = smoothstep(0.8, 1.0, across) * pulse;
            return vec4(vColor.rgb + core * 0.7, vColor.a * (across * across * pulse * 0.8 + core * 0.3));
        }
        #endif
        """, RenderState.Additive));

    /// <summary>The catalogue: every weapon type for humans and for aliens.</summary>
    public static IEnumerable<VFXObject> Catalogue() =>
        from category in (PROJECTILE_CATEGORY[])[PROJECTILE_CATEGORY.NORMAL, PROJECTILE_CATEGORY.ALIEN]
        from type in Enum.GetValues<PROJECTILE_TYPE>()
        select Entry(type, category);

    /// <summary>
    /// The factory runs only when a template is wanted; until then each entry is just a key and the
    /// three values it was made from.
    /// </summary>
    [Template(ResourceUtil.PATH_VFX_EFFECT)]
    static IEnumerable<(string, Func<SceneObject>)> All() =>
        from alien in (bool[])[false, true]
        from type in Enum.GetValues<PROJECTILE_TYPE>()
        from kind in Enum.GetValues<VFX_OBJECT_TYPE>()
        where Has(type, kind)
        select (Name(type, kind, alien), (Func<SceneObject>)(() => Build(type, kind, alien)));

    /// <summary>"Projectile_BEAM", "Hit_CANNON_ALIEN" and so on.</summary>
    static string Name(PROJECTILE_TYPE type, VFX_OBJECT_TYPE kind, bool alien) =>
        $"{((string[])["Projectile", "Charging", "Muzzle", "Hit"])[(int)kind - 1]}_{type}{(alien ? "_ALIEN" : "")}";

    /// <summary>
    /// Only beams and cannons charge up; the other stages exist for every type.
    /// </summary>
    static bool Has(PROJECTILE_TYPE type, VFX_OBJECT_TYPE kind) =>
        kind != VFX_OBJECT_TYPE.CHARGING || type is PROJECTILE_TYPE.BEAM or PROJECTILE_TYPE.CANNON;

    /// <summary>
    /// The type and category decide the figures: a beam lasts 0.55 and anything else 4, and only
    /// cannon shells and fighter shots have a speed other than 0. A type that does not charge gets
    /// a charging time of 0.
    /// </summary>
    static VFXObject Entry(PROJECTILE_TYPE type, PROJECTILE_CATEGORY category)
    {
        return new()
        {
            type = type, category = category, projectileOnly = false,
            projectile = Part(VFX_OBJECT_TYPE.PROJECTILE), charging = Part(VFX_OBJECT_TYPE.CHARGING),
            muzzleFlash = Part(VFX_OBJECT_TYPE.MUZZLE_FLASH), hitExplosion = Part(VFX_OBJECT_TYPE.HIT_EXPLOSION),
            projectileEffectDuration = type == PROJECTILE_TYPE.BEAM ? 0.55f : 4,
            projectileSpeed = type switch { PROJECTILE_TYPE.CANNON => 1300, PROJECTILE_TYPE.FIGHTER => 1500, _ => 0 },
            chargingDuration = Has(type, VFX_OBJECT_TYPE.CHARGING) ? ChargeSeconds : 0,
            muzzleFlashDuration = FlashSeconds, hitExplosionDuration = HitSeconds,
        };

        // The result may be null, as for the charging stage of a railgun, which All does not
        // register.
        SceneObject? Part(VFX_OBJECT_TYPE kind) =>
            Templates.Find(ResourceUtil.PATH_VFX_EFFECT, Name(type, kind, category == PROJECTILE_CATEGORY.ALIEN));
    }

    static SceneObject Build(PROJECTILE_TYPE type, VFX_OBJECT_TYPE kind, bool alien)
    {
        // The last arm serves railguns and fighters. Beam projectiles take their colours in Ray
        // instead, but their charge, muzzle flash and hit use the one chosen here.
        var color = type switch
        {
            PROJECTILE_TYPE.BEAM => alien ? Violet : Color.Hex(0xCFE8FF),
            PROJECTILE_TYPE.MISSILE => alien ? Acid : Color.Hex(0xFF6A20),
            PROJECTILE_TYPE.CANNON => alien ? Magenta : Theme.Gold,
            _ => alien ? Color.Hex(0xE8B0FF) : Color.Hex(0xFFE9C0),
        };
        var heavy = type is PROJECTILE_TYPE.CANNON or PROJECTILE_TYPE.MISSILE;
        // The flash and the hit are wrapped in Effect and so return to their pool by themselves;
        // the charge and the projectile are not. The outer default is the projectile stage.
        // Missiles have an arm of their own there, so only the cannon reaches Shell as heavy, with
        // 0.34.
        var effect = kind switch
        {
            VFX_OBJECT_TYPE.CHARGING => Glow(heavy ? 0.4f : 0.22f, color, ChargeSeconds),
            VFX_OBJECT_TYPE.MUZZLE_FLASH =>
                Effect(FlashSeconds, Flash(type == PROJECTILE_TYPE.CANNON ? 0.7f : 0.25f, FlashSeconds, color)),
            VFX_OBJECT_TYPE.HIT_EXPLOSION => Hit(color, heavy),
            _ => type switch
            {
                PROJECTILE_TYPE.RAILGUN => Rail(color, alien),
                PROJECTILE_TYPE.BEAM => Ray(alien),
                PROJECTILE_TYPE.MISSILE => Salvo(color),
                _ => Shell(color, heavy ? 0.34f : 0.15f),
            },
        };
        // Comes last, when the whole tree is built, so that the children get the layer too.
        effect.SetLayerDeep(Layers.Of(Projectile.Layer));
        return effect;
    }

    // The ring is the hull's own screen lighting up under the blow.
    static SceneObject Hit(Color color, bool heavy) => heavy
        ? Effect(HitSeconds, Flash(0.6f, 0.2f, color), Fireball(3, 0.4f, HitSeconds), Streaks(5, 0.5f, HitSeconds, color),
            Shockwave(0.85f, 0.35f, Color.Hex(0x8FD8FF, 0.6f)))
        : Effect(HitSeconds, Flash(0.26f, 0.18f, color.WithAlpha(0.7f)), Streaks(3, 0.3f, 0.3f, color),
            Shockwave(0.36f, 0.25f, Color.Hex(0x8FD8FF, 0.45f)));

    static SceneObject Rail(Color color, bool alien)
    {
        var line = new LineRenderer { StartWidth = 0.025f, EndWidth = 0.05f, StartColor = Color.White.WithAlpha(0.15f) };
        // The line is listed twice: in beams as the shot, and in sideColored for the colour of the
        // side. An alien railgun has the same colour on both sides. The fade falls from 1 to 0.8
        // at 0.12 and to 0 at 0.5.
        return new SceneObject().With(line).With(new Railgun
        {
            beams = [line], sideColored = [line], fade = new(new(0, 1), new(0.12f, 0.8f), new(0.5f, 0)),
            offenseColor = alien ? color : Color.Hex(0xD6F2FF), defenseColor = alien ? color : Color.Hex(0xFFC0A0),
        });
    }

    static SceneObject Ray(bool alien)
    {
        // The beam shader repeats its pulse with each whole step of the texture coordinate, so
        // TileLength sets how far apart the pulses lie.
        var line = new LineRenderer { Width = 0.16f, TileLength = 1.2f, SharedMaterial = BeamMaterial };
        InstantShot beam = alien ? new Beam() : new StraightBeam();
        var flare = Flash(0.45f, 0.5f, Color.White.WithAlpha(0.5f));
        (beam.beams, beam.flare) = ([line], flare.Require<ParticleEmitter>());
        beam.sideColored = [line, beam.flare];
        // Both kinds swell from 0.3 to full at 0.1. The alien beam then falls to 0.7 at 0.35 and
        // is gone at 0.75, the human one at 0.5 and 1.
        beam.fade = new(new(0, 0.3f), new(0.1f, 1), new(alien ? 0.35f : 0.5f, 0.7f), new(alien ? 0.75f : 1, 0));
        beam.offenseColor = alien ? Violet : ShipArt.GlowOf(ShipSide.Own);
        beam.defenseColor = alien ? Violet : ShipArt.GlowOf(ShipSide.Enemy);
        return new SceneObject().With(line).With(beam).With(flare);
    }

    /// <summary>
    /// Two missiles, each a small glow with two trails: a short bright one for the flame, and a
    /// longer pale one that widens from 0.04 to 0.12 as smoke.
    /// </summary>
    static SceneObject Salvo(Color color)
    {
        var salvo = new Missile { howitzers = [new(), new()] };
        return new SceneObject().With(salvo).With(salvo.howitzers.Select(missile => Glow(0.1f, Hot).With(missile)
            .With(new TrailRenderer { Seconds = 0.09f, StartWidth = 0.1f, StartColor = color.Shade(1.2f), EndColor = color })
            .With(new TrailRenderer
            {
                Seconds = 0.6f, StartWidth = 0.04f, EndWidth = 0.12f,
                StartColor = Color.Lerp(color, Color.White, 0.7f).WithAlpha(0.5f), EndColor = Color.Grey.WithAlpha(0),
            })));
    }

    /// <summary>
    /// A white core at 0.45 of the size sits in the coloured glow: a cannon shell of 0.34 has a
    /// core of about 0.15. The Gun gets the same trail that is attached to the shell.
    /// </summary>
    static SceneObject Shell(Color color, float size)
    {
        var trail =
            new TrailRenderer { Seconds = 0.1f, StartWidth = size * 0.55f, StartColor = color, EndColor = color.WithAlpha(0) };
        return Glow(size, color.Shade(1.4f)).With(Glow(size * 0.45f, Color.White)).With(trail)
            .With(new Gun { trailRenderer = trail });
    }
}
