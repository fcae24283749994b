/*
 * Builds the SkillLook that SkillFX plays for a skill. Of picks a colour, a reaction and extra
 * pieces, and hands them to Boon, Attack, Armour or Curse, which add what their kind has in
 * common. Smaller methods make single pieces, and others the scene objects inside them. A piece
 * holds a function and not an object, so SkillFX can build a fresh instance for each place.
 */
using static Halden.Client.Battle.FX_TARGET;
using static Halden.Client.Battle.SKILL_BITMASK;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.SKILL_TYPE;

namespace Halden.Client.Battle;

/// <summary>The catalogue of the hero skills' looks: warm colours attack, cool ones defend, violet ones hinder.</summary>
static class SkillLooks
{
    /// <summary>That of a fleet's shield hit area.</summary>
    const float SquadRadius = 1.7f;

    static readonly Color Amber = Theme.Gold, Orange = Color.Hex(0xFF8A2A), Red = Color.Hex(0xFF4A3D), Pink = Color.Hex(0xFF5CB8);
    static readonly Color Cyan = Theme.Accent, Blue = Color.Hex(0x5C8CFF), Steel = Color.Hex(0xB8CCE8), Green = Theme.Good;
    static readonly Color Violet = Color.Hex(0xA070FF), Acid = Color.Hex(0xB8F040);

    static readonly Mesh Ball = Mesh.Sphere(SquadRadius, 48);

    /// <summary>
    /// Before the tint's own alpha, alpha is 0.03 where rim gives 0 and swings between 0.43 and
    /// 0.73 where it gives 1, in bands that move with the clock. The cube keeps the middle clear.
    /// Culling back faces stops the additive film from adding its far side.
    /// </summary>
    static readonly Material Film = new(new Shader("ShieldFilm", """
        #ifdef FRAGMENT
        vec4 fragment()
        {
            float edge = rim(surfaceNormal());
            return vColor * vec4(1, 1, 1, 0.03 + edge * edge * edge * (0.55 + 0.15 * sin(vWorld.y * 14.0 - uClock.x * 5.0)));
        }
        #endif
        """, RenderState.Additive with { Cull = Cull.Back }));

    /// <summary>
    /// Skills with no arm of their own get the violet look at the end, so a new SKILL_TYPE shows
    /// that one without failing. Its orbs leave after a cast of 0.6 s, and the first lands at about
    /// 1.2 s. In CHARGED_ATTACK the empty SPACE pieces carry sounds: SPACE is a single place, so a
    /// sound plays once and not once per ship.
    /// </summary>
    public static SkillLook Of(SKILL_TYPE skill) => skill switch
    {
        INCREASE_WEAPON_RATE => Attack(Amber, EventEnum.IncreaseWeaponRateMuzzleFlash),
        INCREASE_WEAPON_POWER => Attack(Orange, EventEnum.IncreaseWeaponPowerMuzzleFlash),
        INCREASE_WEAPON_ACCURACY => Attack(Acid, EventEnum.IncreaseWeaponAccuracyMuzzleFlash),
        WEAKNESS_ATTACK => Attack(Pink, EventEnum.WeaknessAttackMuzzleFlash),
        WEAK_TARGET_ATTACK => Attack(Red, EventEnum.WeakTargetAttackMuzzleFlash),
        CROSS_FIRE => Attack(Orange, EventEnum.CrossFireMuzzleFlash, new SkillPiece(OWN_SHIP, CREATE, () => Hit(Orange))),
        CHARGED_ATTACK => Attack(Cyan, EventEnum.ChargedAttackMuzzleFlash,
            new(OWN_SHIP, CAST, () => Sparks.Glow(0.7f, Cyan, swellSeconds: 3)),
            new(SPACE, CAST, () => new(), SOUND_BATTLE.Skill_charge),
            new(SPACE, CREATE, () => new(), SOUND_BATTLE.Skill_Multi_Fire)) with { CastSeconds = 3.5f },
        OVER_CHARGE => Boon(Red, null, Halo(OWN_SQUAD, Red), Crackle(OWN_SHIP, Orange)),

        GENERATE_SHIELD => Boon(Cyan, EventEnum.ProjectileShieldHit,
            new(OWN_SQUAD, CREATE | MAINTAIN, () => Bubble(Cyan)),
            new(SPACE, ATTACKED, () => Sparks.Shockwave(0.9f, 0.35f, Cyan).With(Sparks.Flash(0.5f, 0.2f, Cyan))),
            new(OWN_SQUAD, DESTROY_BY_HIT, () => Blast(Cyan))),
        INCREASE_AVOIDANCE => Boon(Green, null, Halo(OWN_SQUAD, Green), Aura(OWN_SHIP, Cyan)),
        REINFORCE_ARMOR => Armour(Steel, EventEnum.ProjectileReinforceArmorHit),
        REDUCE_DAMAGE => Armour(Blue, EventEnum.ProjectileReduceDamageHit),
        REPAIR_ROBOT => Boon(Green, null, Halo(OWN_SQUAD, Acid), Aura(OWN_SHIP, Green), Crackle(OWN_SHIP, Amber),
            new(PROJECTILE_TO_OWN_CENTER, CAST, () => Orb(Green)), new(PROJECTILE_EXPLOSION, CAST, () => Blast(Green))),
        REPAIR => Boon(Green, null, Halo(OWN_SQUAD, Green), Aura(OWN_SHIP, Green)),
        STEALTH => Boon(Blue, null, new SkillPiece(OWN_SQUAD, CREATE | MAINTAIN, () => Bubble(Violet.WithAlpha(0.45f)))),

        DISTURB_AIM => Curse(Amber, Bolt(Amber)),
        DISTURB_EVADE => Curse(Blue, Bolt(Blue)),
        DECREASE_RESISTANCE => Curse(Acid, Bolt(Acid)),
        CONFUSE => Curse(Pink, Bolt(Pink), Aura(ENEMY_SHIP, Pink)),
        _ => Curse(Violet, Crackle(ENEMY_SHIP, Cyan),
            new(PROJECTILE_TO_ENEMY_SQUAD, CAST_FINISHED, () => Orb(Violet), SOUND_BATTLE.Skill_EMP_fire))
            with { CastSeconds = 0.6f },
    };

    static SkillLook Boon(Color color, EventEnum? reaction, params SkillPiece[] more) => new(
    [
        Casting(color), new(OWN_SQUAD, CREATE, () => Wave(color, 5)), new(OWN_SQUAD, END, () => Wave(color.WithAlpha(0.4f), 4)),
        .. more,
    ], reaction);

    /// <summary>
    /// Places knows no MUZZLE_FLASH, so Play cannot show the flash piece; React finds it by SHOOT
    /// and puts it at the shot point.
    /// </summary>
    static SkillLook Attack(Color color, EventEnum flash, params SkillPiece[] more) =>
        Boon(color, flash, [Halo(OWN_SQUAD, color), new(MUZZLE_FLASH, SHOOT, () => Hit(color)), .. more]);

    /// <summary>
    /// CreateVFXInstance overwrites the outer scale, so the bubble's 0.24 sits inside a wrapper.
    /// Its radius is 1.7 × 0.24, about 0.41, before the ship's scale.
    /// </summary>
    static SkillLook Armour(Color color, EventEnum hit) => Boon(color, hit,
        new(OWN_SHIP, CREATE | MAINTAIN, () => Bubble(color.WithAlpha(0.5f)).At(Vector3.Zero, Vector3.Zero, 0.24f).Wrapped()),
        new(SPACE, ATTACKED, () => Hit(color)));

    /// <summary>
    /// The mask 0 matches no phase, so the blast waits for a projectile to arrive. No piece here is
    /// marked END, so a curse closes with its halo going off.
    /// </summary>
    static SkillLook Curse(Color color, params SkillPiece[] more) => new(
    [
        Casting(color), new(PROJECTILE_EXPLOSION, 0, () => Blast(color)), new(ENEMY_SQUAD, CREATE, () => Wave(color, 5)),
        Halo(ENEMY_SQUAD, color), .. more,
    ]);

    static SkillPiece Casting(Color color) => new(OWN_FLAGSHIP, CAST, () => new SceneObject().With(
        Sparks.Flash(2.6f, 1.1f, color), Wave(color, 7), Wave(color, 5).Delayed(0.3f), Sparks.Streaks(24, 1.6f, 0.8f, color)));

    /// <summary>
    /// CAST launches the orb as the cast begins, so it lands after 0.6 s, before the default cast
    /// of 1.2 s is over.
    /// </summary>
    static SkillPiece Bolt(Color color) => new(PROJECTILE_TO_ENEMY_CENTER, CAST, () => Orb(color));
    /// <summary>
    /// The mask must stay MAINTAIN_FLICKER alone, since CreateFlickerInstance compares for
    /// equality.
    /// </summary>
    static SkillPiece Crackle(FX_TARGET ships, Color color) => new(ships, MAINTAIN_FLICKER, () => Hit(color));

    /// <summary>A ring of lights around a squad.</summary>
    static SkillPiece Halo(FX_TARGET squads, Color color) => new(squads, CREATE | MAINTAIN, () => Lights(color,
        new() { Shape = EmitterShape.Ring, Radius = SquadRadius, Rate = 90, Speed = 0.08f, Size = (0.1f, 0.24f) }));

    static SkillPiece Aura(FX_TARGET ships, Color color) => new(ships, CREATE | MAINTAIN, () =>
        Lights(color, new() { Radius = 0.25f, Rate = 9, Speed = 0.2f, Size = (0.08f, 0.18f) }));

    /// <summary>
    /// With InWorldSpace the lights stay where they were born, so a flying orb draws a trail.
    /// </summary>
    static SceneObject Orb(Color color) =>
        Lights(color, new() { Rate = 120, Speed = 0.2f, Size = (0.2f, 0.45f), InWorldSpace = true })
            .With(Sparks.Glow(0.8f, color), Sparks.Glow(0.3f, Color.White));

    /// <summary>
    /// Colour, lifetime and fade are set here, so values for them in the emitter passed in are
    /// lost.
    /// </summary>
    static SceneObject Lights(Color color, ParticleEmitter emitter)
    {
        (emitter.StartColor, emitter.Lifetime, emitter.FadeIn) = (color, (0.5f, 1), 0.1f);
        return new SceneObject(nameof(Lights)).With(emitter);
    }

    static SceneObject Bubble(Color color) =>
        new SceneObject(nameof(Bubble)).With(new MeshRenderer { Mesh = Ball, SharedMaterial = Film, Tint = color });

    /// <summary>An instance's own scale is set by its place.</summary>
    static SceneObject Wrapped(this SceneObject piece) => new SceneObject().With(piece);

    static SceneObject Wave(Color color, float size) => Sparks.Shockwave(size, 0.8f, color, ParticleFacing.Flat);
    static SceneObject Hit(Color color) => Sparks.Flash(0.5f, 0.25f, color).With(Sparks.Streaks(5, 0.35f, 0.3f, color));

    static SceneObject Blast(Color color)
    {
        var blast = Sparks.Flash(3.5f, 0.5f, color).With(Sparks.Streaks(30, 2.2f, 0.7f, color));
        // The setting is read at each build, so a change counts from the next blast.
        return App.instance.config.graphicSetting.planetEnvDetail >= GraphicDetail.HIGH
            ? blast.With(Sparks.Shockwave(6, 0.7f, color.WithAlpha(0.6f)))
            : blast;
    }
}
